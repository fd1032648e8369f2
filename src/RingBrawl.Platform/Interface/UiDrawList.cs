/*
 * Flattens the visible interface into two lists of draw commands, rebuilt from nothing on each
 * Build. Build gathers the canvases and walks each object tree depth first, carrying down the
 * layout frame and the product of the group alphas. Each active graphic met on the way is turned
 * by Emit into a command in output units, which Append files by the kind of canvas. Call order is
 * drawing order within a list, so a change to the walk changes what covers what. Read the lists
 * after Build and before the next one.
 */
using System.Numerics;
using RingBrawl.Platform.Scenes;

namespace RingBrawl.Platform.Interface;

/// <summary>
/// The interface as the host draws it this frame: placed commands in drawing order, screen canvases and
/// world-space canvases apart (the host draws the first over the 3D view, the second inside it). Canvases
/// go by sort order, then each tree parent before children, children in order. The storage is reused, so
/// building every frame allocates nothing once it has grown to the interface's size.
/// </summary>
public sealed class UiDrawList
{
    private readonly CanvasList _canvases = new();
    /// <summary>
    /// Only the first _screenCount entries are live, and likewise for _world; the rest is spare
    /// room.
    /// </summary>
    private UiDrawCommand[] _screen = new UiDrawCommand[64];
    private UiDrawCommand[] _world = new UiDrawCommand[16];
    private int _screenCount;
    private int _worldCount;

    /// <summary>
    /// A view over the reused array, not a copy: the next Build clears what it shows, and a growing
    /// array leaves an older span on the old storage.
    /// </summary>
    public ReadOnlySpan<UiDrawCommand> ScreenCommands => _screen.AsSpan(0, _screenCount);

    public ReadOnlySpan<UiDrawCommand> WorldCommands => _world.AsSpan(0, _worldCount);

    public void Build(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);

        // Clearing drops the references to last frame's graphics, which may belong to an unloaded scene.
        Array.Clear(_screen, 0, _screenCount);
        Array.Clear(_world, 0, _worldCount);
        // Reset only after clearing, since the old counts say how many entries to clear.
        _screenCount = 0;
        _worldCount = 0;

        _canvases.Collect(engine);
        for (var i = 0; i < _canvases.Count; i++)
        {
            var canvas = _canvases[i];
            var canvasToOutput = canvas.CanvasToOutput;
            // Each canvas starts at alpha 1, so groups on objects above the canvas object have no
            // effect on it.
            Walk(canvas, canvas.SceneObject, RectFrame.ForCanvas(canvas, canvas.Root), canvasToOutput, 1f);
        }
    }

    private void Walk(Canvas canvas, SceneObject sceneObject, in RectFrame frame, in Matrix4x4 canvasToOutput, float alpha)
    {
        // Groups are multiplied in before any graphic is emitted, so component order on the object
        // does not matter. Two nested groups of 0.5 give 0.25; alpha is passed by value, so
        // siblings are unaffected.
        for (var i = 0; i < sceneObject.ComponentCount; i++)
        {
            if (sceneObject.GetComponentAt(i) is UiGroupAlpha { IsActive: true } group)
            {
                alpha *= group.Alpha;
            }
        }

        // Ends the whole branch: neither this object's graphics nor its children are visited.
        if (alpha <= 0f)
        {
            return;
        }

        // Row-vector order: local to canvas first, then canvas to output.
        var localToOutput = frame.LocalToCanvas * canvasToOutput;
        for (var i = 0; i < sceneObject.ComponentCount; i++)
        {
            if (sceneObject.GetComponentAt(i) is UiGraphic { IsActive: true } graphic)
            {
                Emit(canvas, graphic, frame.LocalRect, localToOutput, alpha);
            }
        }

        for (var i = 0; i < sceneObject.Node.ChildCount; i++)
        {
            // A child that gets no rectangle here is skipped with everything below it.
            if (InterfaceTree.TryGetLaidOutChild(sceneObject, i, out var childRect))
            {
                Walk(canvas, childRect.SceneObject, frame.Place(childRect), canvasToOutput, alpha);
            }
        }
    }

    private void Emit(Canvas canvas, UiGraphic graphic, in LayoutRect local, in Matrix4x4 localToOutput, float groupAlpha)
    {
        var color = graphic.Color * graphic.Tint;
        var alpha = color.A * groupAlpha;
        if (alpha <= 0f)
        {
            return;
        }

        // The lengths of the transformed x and y axes, so rotation does not disturb them: scale 2
        // turned by 90 degrees gives M11 = 0 and M12 = 2, still a length of 2, and Atan2 below
        // gives the 90.
        var unitScale = new Vector2(
            new Vector3(localToOutput.M11, localToOutput.M12, localToOutput.M13).Length(),
            new Vector3(localToOutput.M21, localToOutput.M22, localToOutput.M23).Length());
        var center = Vector3.Transform(new Vector3(local.Center, 0f), localToOutput);
        var command = new UiDrawCommand
        {
            Kind = UiDrawKind.Image,
            Graphic = graphic,
            IsWorldSpace = !canvas.IsScreenSpace,
            SortOrder = canvas.SortOrder,
            OverScene = canvas.IsOverScene,
            Corners = QuadCorners.Transform(local, localToOutput),
            Rect = LayoutRect.FromCenter(new Vector2(center.X, center.Y), local.Size * unitScale),
            Rotation = MathF.Atan2(localToOutput.M12, localToOutput.M11) * (180f / MathF.PI),
            UnitScale = unitScale,
            Color = color with { A = alpha },
        };

        // A graphic that is neither an image nor a text with characters in it adds no command.
        switch (graphic)
        {
            case UiImage image:
                Append(canvas, command with
                {
                    Sprite = image.Sprite,
                    FillMethod = image.FillMethod,
                    FillAmount = image.FillAmount,
                    FillReversed = image.FillReversed,
                });
                break;
            case UiText text when !string.IsNullOrEmpty(text.Text):
                // Outline and shadow fade with the label, so a fading caption leaves no ghost behind.
                Append(canvas, command with
                {
                    Kind = UiDrawKind.Text,
                    Text = text.Text,
                    FontSize = text.FontSize * unitScale.Y,
                    Alignment = text.Alignment,
                    Bold = text.Bold,
                    OutlineWidth = text.OutlineWidth * unitScale.Y,
                    OutlineColor = text.OutlineColor with { A = text.OutlineColor.A * alpha },
                    ShadowOffset = text.ShadowOffset * unitScale,
                    ShadowColor = text.ShadowColor with { A = text.ShadowColor.A * alpha },
                });
                break;
        }
    }

    private void Append(Canvas canvas, in UiDrawCommand command)
    {
        if (canvas.IsScreenSpace)
        {
            Add(ref _screen, ref _screenCount, command);
        }
        else
        {
            Add(ref _world, ref _worldCount, command);
        }
    }

    private static void Add(ref UiDrawCommand[] commands, ref int count, in UiDrawCommand command)
    {
        // Doubling, as from 64 to 128, relies on the arrays never starting empty.
        if (count == commands.Length)
        {
            Array.Resize(ref commands, commands.Length * 2);
        }

        commands[count++] = command;
    }
}
