/*
 * Turns engine callbacks into text lines of the form "label.callback", so that a test can compare
 * the order of calls with a plain list of strings.
 */
using RingBrawl.Platform.Scenes;

namespace RingBrawl.Platform.Tests.Support;

/// <summary>A component that writes every callback it receives into a shared log.</summary>
internal sealed class CallRecorder : Component
{
    /// <summary>
    /// A recorder starts with a list of its own; assign one list to several recorders to see their
    /// order relative to each other.
    /// </summary>
    public List<string> Log { get; set; } = [];

    public string Label { get; set; } = "?";

    protected override void OnCreate() => Log.Add($"{Label}.create");

    protected override void OnSceneStart() => Log.Add($"{Label}.start");

    protected override void OnFrame() => Log.Add($"{Label}.frame");

    protected override void OnPhysicsStep() => Log.Add($"{Label}.step");

    protected override void OnAfterAnimation() => Log.Add($"{Label}.after");

    protected override void OnShown() => Log.Add($"{Label}.shown");

    protected override void OnHidden() => Log.Add($"{Label}.hidden");

    protected override void OnDestroyed() => Log.Add($"{Label}.destroyed");
}
