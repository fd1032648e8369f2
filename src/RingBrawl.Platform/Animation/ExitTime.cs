namespace RingBrawl.Platform.Animation;

/// <summary>When an advance of the playing state passes a transition's exit time.</summary>
internal static class ExitTime
{
    /// <summary>
    /// Whether moving the state on by <paramref name="stateStep"/> seconds of clip time carries it over the
    /// exit time (once per pass for a looping state and an exit time below 1, once otherwise), and which
    /// share of the step lies before that point.
    /// </summary>
    public static bool IsPassed(in StatePlayback playback, float exitTime, double stateStep, out double shareBefore)
    {
        shareBefore = 0d;
        double length = playback.State.Clip.Length;
        var from = playback.Time / length;
        var to = (playback.Time + stateStep) / length;
        double threshold = exitTime;
        if (playback.State.Looping && exitTime < 1f)
        {
            var pass = playback.Fresh ? Math.Ceiling(from - exitTime) : Math.Floor(from - exitTime) + 1d;
            threshold = Math.Max(0d, pass) + exitTime;
        }

        var afterStart = playback.Fresh ? threshold >= from : threshold > from;
        if (!afterStart || threshold > to)
        {
            return false;
        }

        shareBefore = to > from ? Math.Clamp((threshold - from) / (to - from), 0d, 1d) : 0d;
        return true;
    }
}
