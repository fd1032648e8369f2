using System.Numerics;
using RingBrawl.Hud;
using RingBrawl.Platform.Interface;
using RingBrawl.Platform.Maths;
using RingBrawl.Platform.Scenes;

namespace RingBrawl.Content.Hud;

/// <summary>The notice that the progress is not being saved: a strip along the bottom edge, over everything else.</summary>
public static class SaveFailureNoticeBuilder
{
    public const string StripName = "Save Failure Notice";

    public const string Text = "PROGRESS IS NOT BEING SAVED";

    // Below the upgrade cards (120 units up) and the outcome menus (70 up), so it hides nothing a player presses.
    private static readonly Vector2 StripPosition = new(0f, 10f);
    private static readonly Vector2 StripSize = new(820f, 56f);
    private const float FontSize = 36f;

    /// <summary>Adds the notice to the screen canvas; call it after every other widget, so that it is drawn on top.</summary>
    public static SaveFailureNotice Add(Canvas screenCanvas)
    {
        ArgumentNullException.ThrowIfNull(screenCanvas);
        var bottom = new Vector2(0.5f, 0f);
        var strip = screenCanvas.SceneObject.CreateUiChild(StripName).Place(bottom, bottom, bottom, StripPosition, StripSize);
        var radius = StripSize.Y / 2f;
        HudWidgets.AddImage(strip, "Background", Sprite.RoundedRect(radius), HudPalette.PanelBack);
        HudWidgets.AddImage(strip, "Rim", Sprite.RoundedRect(radius, 4f), HudPalette.Warning);
        var label = HudWidgets.AddOutlinedText(HudWidgets.Stretch(strip, "Label"), FontSize, TextAlignment.MiddleCenter);
        label.Text = Text;
        label.Color = HudPalette.Warning;
        strip.SceneObject.SetShown(false);

        // The watcher stays shown, so that its frame callback keeps running while the strip is hidden.
        return screenCanvas.SceneObject.CreateUiChild("Save Failure Watcher").SceneObject
            .AddComponent(new SaveFailureNotice { Strip = strip.SceneObject });
    }
}
