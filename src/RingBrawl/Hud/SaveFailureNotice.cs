using RingBrawl.Platform.Scenes;
using RingBrawl.Startup;

namespace RingBrawl.Hud;

/// <summary>
/// The strip that tells the player the progress is not being saved, shown for as long as the save steps fail
/// (a full or failing disk): the game plays on from what it holds and tries again at each step, and the error
/// log says why. It goes as soon as a step is saved again.
/// </summary>
public sealed class SaveFailureNotice : Component
{
    private SceneObject? _strip;

    // Designer values: the content sets them where it adds the component.
    public SceneObject? Strip { set => _strip = value; }

    protected override void OnSceneStart() => Follow();

    protected override void OnFrame() => Follow();

    private void Follow()
    {
        var failing = SaveAndLoadManager.SaveFailure is not null;
        if (_strip is not null && _strip.IsShownSelf != failing)
        {
            _strip.SetShown(failing);
        }
    }
}
