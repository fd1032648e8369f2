namespace RingBrawl.Platform.Animation;

/// <summary>
/// Where a state is in its clip. Time runs on past the clip's end (normalized time 2.5 is the middle of the
/// third pass), in double precision so that a long idle loop keeps its events exact. A state that has not
/// moved since it was entered is fresh: its first advance includes the clip's very start.
/// </summary>
internal struct StatePlayback(AnimatorState state)
{
    public AnimatorState State = state;
    public double Time;
    public bool Fresh = true;

    public readonly float ClipTime
    {
        get
        {
            double length = State.Clip.Length;
            if (!State.Looping)
            {
                return (float)Math.Clamp(Time, 0d, length);
            }

            var wrapped = Time % length;
            return (float)(wrapped < 0d ? wrapped + length : wrapped);
        }
    }
}
