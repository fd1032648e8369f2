using RingBrawl.Platform.Scenes;

namespace RingBrawl.Tests.Support;

/// <summary>Runs an action in its first frame callback, as in-game code such as a menu button would.</summary>
internal sealed class FrameAction : Component
{
    public Action<FrameAction>? Action { get; set; }

    protected override void OnFrame()
    {
        var action = Action;
        Action = null;
        action?.Invoke(this);
    }
}
