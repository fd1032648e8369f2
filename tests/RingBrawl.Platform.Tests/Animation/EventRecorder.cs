/*
 * Offers private methods that clip events find by name; tests compare the logged strings, so
 * renaming a method or changing its entry breaks them.
 */
using RingBrawl.Platform.Animation;

namespace RingBrawl.Platform.Tests.Animation;

/// <summary>Answers the test clips' events by writing them into a log.</summary>
internal sealed class EventRecorder : EventRecorderBase
{
    public int Count(string name) => Log.Count(entry => entry == name);

    private void Hit() => Log.Add("Hit");

    /// <summary>
    /// Adds the frame number, so a log shows in which frame the event fired.
    /// </summary>
    private void Mark() => Log.Add($"Mark@{Time.FrameCount}");

    private void Start() => Log.Add("Start");

    private void End() => Log.Add("End");

    private void Charge(AnimationClip clip) => Log.Add($"Charge({clip.Name})");

    private void Either() => Log.Add("Either()");

    private void Either(AnimationClip clip) => Log.Add($"Either({clip.Name})");
}
