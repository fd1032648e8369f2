using System.Numerics;
using RingBrawl.Platform.Interface;
using RingBrawl.Platform.Maths;

namespace RingBrawl.Content.Hud;

/// <summary>The pieces the interface widgets are made of, so that every panel, bar and button has the same look.</summary>
internal static class HudWidgets
{
    public static UiImage AddImage(UiRect parent, string name, Sprite sprite, Rgba color)
    {
        var image = Stretch(parent, name).SceneObject.AddComponent<UiImage>();
        image.Sprite = sprite;
        image.Color = color;
        image.RaycastTarget = false;
        return image;
    }

    public static UiText AddOutlinedText(UiRect rect, float fontSize, TextAlignment alignment)
    {
        var text = rect.SceneObject.AddComponent<UiText>();
        text.FontSize = fontSize;
        text.Alignment = alignment;
        text.Bold = true;
        text.Color = Rgba.White;
        text.OutlineWidth = 4f;
        text.OutlineColor = HudPalette.TextOutline;
        text.ShadowOffset = new Vector2(0f, -4f);
        return text;
    }

    /// <summary>A child filling its parent, less <paramref name="inset"/> on every side.</summary>
    public static UiRect Stretch(UiRect parent, string name, float inset = 0f) => FillParent(parent.SceneObject.CreateUiChild(name), inset);

    /// <summary>Places <paramref name="rect"/> over the whole of its parent, less <paramref name="inset"/> on every side.</summary>
    public static UiRect FillParent(UiRect rect, float inset = 0f) =>
        rect.Place(Vector2.Zero, Vector2.One, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(-2f * inset, -2f * inset));
}
