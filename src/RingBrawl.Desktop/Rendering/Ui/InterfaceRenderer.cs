using System.Numerics;
using Raylib_cs;
using RingBrawl.Desktop.Diagnostics;
using RingBrawl.Desktop.Rendering.Text;
using RingBrawl.Platform;
using RingBrawl.Platform.Diagnostics;
using RingBrawl.Platform.Interface;
using RingBrawl.Platform.Maths;

namespace RingBrawl.Desktop.Rendering.Ui;

/// <summary>
/// Draws the interface the engine holds: world-space canvases inside the 3D view (depth-tested against
/// the scene, writing no depth), screen canvases over it in window pixels. Sprites come from the sprite
/// shader and labels from the fonts' distance fields, so both stay sharp at any window size.
/// </summary>
internal sealed class InterfaceRenderer : IDisposable
{
    private readonly UiDrawList _drawList = new();
    private readonly SpriteShader _sprites = new();
    private readonly TextShader _text = new();
    private readonly FontFaces _fonts;

    /// <summary>
    /// Loads the fonts; with a cache folder, their atlases are kept there for the next start. A face that cannot be
    /// loaded is told to <paramref name="log"/> (standard error only when null).
    /// </summary>
    public InterfaceRenderer(string? fontCacheFolder = null, ErrorLog? log = null) =>
        _fonts = FontFaces.Load(log ?? new ErrorLog(), FontFaces.ShippedFolder, fontCacheFolder);

    private static readonly Rgba PanelColor = new(0.02f, 0.03f, 0.05f, 0.78f);
    private static readonly Rgba PanelTextColor = new(0.86f, 0.95f, 0.86f);

    /// <summary>This frame's commands, once <see cref="Build"/> has collected them.</summary>
    public UiDrawList Commands => _drawList;

    /// <summary>Collects this frame's commands; call once a frame before either pass.</summary>
    public void Build(Engine engine) => _drawList.Build(engine);

    /// <summary>Inside the 3D pass, after the scene's meshes and particles.</summary>
    public void DrawWorld()
    {
        var commands = _drawList.WorldCommands;
        if (commands.IsEmpty)
        {
            return;
        }

        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();

        // Canvases drawn over the scene come last in the list; they are drawn without the depth test.
        var overScene = 0;
        while (overScene < commands.Length && !commands[overScene].OverScene)
        {
            overScene++;
        }

        DrawAll(commands[..overScene], OutputSpace.World);
        if (overScene < commands.Length)
        {
            Rlgl.DrawRenderBatchActive();
            Rlgl.DisableDepthTest();
            DrawAll(commands[overScene..], OutputSpace.World);
            Rlgl.DrawRenderBatchActive();
            Rlgl.EnableDepthTest();
        }

        Rlgl.EnableDepthMask();
    }

    /// <summary>After the 3D pass: screen canvases over everything, in window pixels.</summary>
    public void DrawScreen(float screenHeight) => DrawAll(_drawList.ScreenCommands, OutputSpace.Screen(screenHeight));

    /// <summary>
    /// Lines of text on a dark panel in the window's bottom right corner, over everything: the host's own
    /// readouts, which are not part of the game's interface. Sizes are in pixels. Where a button is in the way
    /// the panel moves to a clear place; where there is none, only its first two lines are shown if they fit
    /// somewhere, and otherwise nothing.
    /// </summary>
    public void DrawCornerPanel(ReadOnlySpan<char> text, float fontSize, int screenWidth, int screenHeight, IReadOnlyList<System.Drawing.RectangleF> keepClear)
    {
        if (text.IsEmpty || !(fontSize > 0f))
        {
            return;
        }

        var atlas = _fonts.For(bold: true);
        var size = TextLayout.Measure(atlas.Glyphs, text, fontSize);
        var clear = DiagnosticsPanelLayout.Clear(size, fontSize, screenWidth, screenHeight, keepClear);
        if (clear is null && FirstLines(text, 2) is { Length: > 0 } shorter && shorter.Length < text.Length)
        {
            text = shorter;
            size = TextLayout.Measure(atlas.Glyphs, text, fontSize);
            clear = DiagnosticsPanelLayout.Clear(size, fontSize, screenWidth, screenHeight, keepClear);
        }

        if (clear is not { } place)
        {
            return;
        }

        var padding = fontSize * DiagnosticsPanelLayout.PaddingPerFont;
        var width = place.Width;
        var height = place.Height;

        // Raylib's 2D space has y down; a frame's own units run up from its bottom-left corner.
        var panel = new QuadFrame(new Vector3(place.X, place.Bottom, 0f), Vector3.UnitX, -Vector3.UnitY, width, height);
        var lines = new QuadFrame(panel.At(padding, padding), Vector3.UnitX, -Vector3.UnitY, size.X, size.Y);

        Rlgl.DisableBackfaceCulling();
        _sprites.Begin();
        _sprites.Prepare(SpriteKind.RoundedRect, new Vector2(width, height), padding, 0f, ImageFill.None, 1f, false);
        EmitQuad(panel, PanelColor);
        _text.Begin();
        _text.Prepare(atlas.Glyphs, 0f, Rgba.Clear.ToVector4(), 0f);
        EmitText(text, fontSize, TextAlignment.TopLeft, lines, atlas, Vector2.Zero, PanelTextColor);
        BatchShader.End();
        Rlgl.EnableBackfaceCulling();
    }

    /// <summary>The text up to the end of its <paramref name="count"/>th line.</summary>
    private static ReadOnlySpan<char> FirstLines(ReadOnlySpan<char> text, int count)
    {
        var end = 0;
        for (var line = 0; line < count; line++)
        {
            var next = text[end..].IndexOf('\n');
            if (next < 0)
            {
                return text;
            }

            end += next + (line + 1 < count ? 1 : 0);
        }

        return text[..end];
    }

    public void Dispose()
    {
        _sprites.Dispose();
        _text.Dispose();
        _fonts.Dispose();
    }

    private void DrawAll(ReadOnlySpan<UiDrawCommand> commands, OutputSpace space)
    {
        if (commands.IsEmpty)
        {
            return;
        }

        // A mirrored widget (a negative scale) still faces the viewer.
        Rlgl.DisableBackfaceCulling();
        var spritesActive = false;
        var textActive = false;
        foreach (ref readonly var command in commands)
        {
            var frame = QuadFrame.For(command, space);
            if (frame.IsEmpty)
            {
                continue;
            }

            // Changing shader draws the batch, so a run of sprites or of labels shares each shader switch.
            if (command.Kind == UiDrawKind.Text)
            {
                if (!textActive)
                {
                    _text.Begin();
                    textActive = true;
                    spritesActive = false;
                }

                DrawLabel(command, frame);
            }
            else
            {
                if (!spritesActive)
                {
                    _sprites.Begin();
                    spritesActive = true;
                    textActive = false;
                }

                DrawSprite(command, frame);
            }
        }

        BatchShader.End();
        Rlgl.EnableBackfaceCulling();
    }

    private void DrawSprite(in UiDrawCommand command, in QuadFrame frame)
    {
        var sprite = command.Sprite;
        var lengthScale = MathF.Min(command.UnitScale.X, command.UnitScale.Y);
        _sprites.Prepare(
            sprite?.Kind ?? SpriteKind.Rectangle,
            new Vector2(frame.Width, frame.Height),
            (sprite?.CornerRadius ?? 0f) * lengthScale,
            (sprite?.Thickness ?? 0f) * lengthScale,
            command.FillMethod,
            command.FillAmount,
            command.FillReversed);

        EmitQuad(frame, command.Color);
    }

    private static void EmitQuad(in QuadFrame frame, Rgba color)
    {
        Rlgl.Begin((int)DrawMode.Quads);
        SetColor(color);
        Vertex(frame, 0f, 0f, 0f, 0f);
        Vertex(frame, frame.Width, 0f, frame.Width, 0f);
        Vertex(frame, frame.Width, frame.Height, frame.Width, frame.Height);
        Vertex(frame, 0f, frame.Height, 0f, frame.Height);
        Rlgl.End();
    }

    private void DrawLabel(in UiDrawCommand command, in QuadFrame frame)
    {
        var text = command.Text.AsSpan();
        if (text.IsEmpty || !(command.FontSize > 0f))
        {
            return;
        }

        var atlas = _fonts.For(command.Bold);
        var glyphs = atlas.Glyphs;
        var atlasPerUnit = glyphs.LineHeight / command.FontSize;
        var outline = command.OutlineWidth * atlasPerUnit;
        if (command.ShadowOffset != Vector2.Zero && command.ShadowColor.A > 0f)
        {
            // The shadow is the outlined label's silhouette, so it also sits under the outline.
            _text.Prepare(glyphs, outline, command.ShadowColor.ToVector4(), 0f);
            EmitLabel(command, frame, atlas, command.ShadowOffset, command.ShadowColor);
        }

        var outlineColor = command.OutlineWidth > 0f ? command.OutlineColor : Rgba.Clear;
        _text.Prepare(glyphs, outline, outlineColor.ToVector4(), 0f);
        EmitLabel(command, frame, atlas, Vector2.Zero, command.Color);
    }

    private static void EmitLabel(in UiDrawCommand command, in QuadFrame frame, FontAtlas atlas, Vector2 offset, Rgba color) =>
        EmitText(command.Text.AsSpan(), command.FontSize, command.Alignment, frame, atlas, offset, color);

    private static void EmitText(ReadOnlySpan<char> text, float fontSize, TextAlignment alignment, in QuadFrame frame, FontAtlas atlas, Vector2 offset, Rgba color)
    {
        var glyphs = atlas.Glyphs;
        var scale = fontSize / glyphs.LineHeight;
        var area = new LayoutRect(offset.X, offset.Y, frame.Width, frame.Height);
        var lineCount = TextLayout.LineCount(text);
        var texelU = 1f / glyphs.AtlasWidth;
        var texelV = 1f / glyphs.AtlasHeight;

        Rlgl.SetTexture(atlas.Texture.Id);
        Rlgl.Begin((int)DrawMode.Quads);
        SetColor(color);
        for (int start = 0, line = 0; start <= text.Length; line++)
        {
            var lineText = TextLayout.LineAt(text, start);
            var width = TextLayout.LineWidth(glyphs, lineText, fontSize);
            var pen = TextLayout.LineStart(area, width, line, lineCount, fontSize, alignment);
            foreach (var character in lineText)
            {
                var glyph = glyphs.Find(character);
                if (glyph.HasCell)
                {
                    var left = pen.X + (glyph.OffsetX * scale);
                    var top = pen.Y - (glyph.OffsetY * scale);
                    var right = left + (glyph.Width * scale);
                    var bottom = top - (glyph.Height * scale);
                    var u0 = glyph.AtlasX * texelU;
                    var v0 = glyph.AtlasY * texelV;
                    var u1 = (glyph.AtlasX + glyph.Width) * texelU;
                    var v1 = (glyph.AtlasY + glyph.Height) * texelV;
                    Vertex(frame, left, bottom, u0, v1);
                    Vertex(frame, right, bottom, u1, v1);
                    Vertex(frame, right, top, u1, v0);
                    Vertex(frame, left, top, u0, v0);
                }

                pen.X += glyph.Advance * scale;
            }

            start += lineText.Length + 1;
        }

        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private static void SetColor(Rgba color)
    {
        var c = ColorConversion.ToRaylib(color);
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
    }

    private static void Vertex(in QuadFrame frame, float u, float v, float texU, float texV)
    {
        var point = frame.At(u, v);
        Rlgl.TexCoord2f(texU, texV);
        Rlgl.Vertex3f(point.X, point.Y, point.Z);
    }
}
