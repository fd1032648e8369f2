namespace RingBrawl.Autoplay;

/// <summary>Why a scripted career stopped.</summary>
public enum CareerEnd
{
    /// <summary>It won the last level it was to play.</summary>
    WonLastLevel,

    /// <summary>It lost as many bouts in a row on one level as its plan allows, and gave up there.</summary>
    GaveUp,

    /// <summary>A bout ran past the time limit without a death.</summary>
    Unfinished,

    /// <summary>It played as many bouts as a career that keeps progressing ever can: its level does not rise.</summary>
    BoutLimit,

    /// <summary>The run was stopped from outside (a quit request, a frame budget) before the career ended.</summary>
    Stopped,
}
