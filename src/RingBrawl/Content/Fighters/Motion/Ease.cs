namespace RingBrawl.Content.Fighters.Motion;

/// <summary>How a move arrives at a key: the shape that gives a pose its weight or its snap.</summary>
internal enum Ease
{
    Linear,

    /// <summary>Slow out, slow in: settling, swaying, breathing.</summary>
    Smooth,

    /// <summary>Fast at first, then settling: a strike that snaps out and stops.</summary>
    Snap,

    /// <summary>Slow at first, then fast: a wind-up gathering speed, a body dropping.</summary>
    Gather,
}
