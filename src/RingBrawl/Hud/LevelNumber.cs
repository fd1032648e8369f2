/*
 * Fills the text label on its own object at scene start, doing nothing without one.
 */
using System.Globalization;
using RingBrawl.Platform.Interface;
using RingBrawl.Platform.Scenes;
using RingBrawl.Startup;

namespace RingBrawl.Hud;

/// <summary>The opening screen's caption of the level being played.</summary>
public sealed class LevelNumber : Component
{
    protected override void OnSceneStart()
    {
        var label = SceneObject.GetComponent<UiText>();
        if (label is not null)
        {
            // Level 3 reads "LEVEL 3"; a later level change is not followed here.
            label.Text = "LEVEL " + LevelSettings.Level.ToString(CultureInfo.CurrentCulture);
        }
    }
}
