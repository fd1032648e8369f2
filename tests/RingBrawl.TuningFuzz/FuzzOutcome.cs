namespace RingBrawl.TuningFuzz;

/// <summary>How a run on a mutated tuning file went.</summary>
internal enum FuzzOutcome
{
    /// <summary>The game refused the file at the start with one line naming the file, its line and the field.</summary>
    Refused,

    /// <summary>Every bout ended, none in under five seconds of play, no reward, coins or price below zero.</summary>
    Played,

    /// <summary>Every bout ended, but each in under five seconds of play: unplayable, yet no fault of the host.</summary>
    Short,

    /// <summary>A bout reached the frame cap without a death: a bout that never ends.</summary>
    Unfinished,

    /// <summary>A reward or the coins went below zero.</summary>
    Negative,

    /// <summary>The run did not end within the patience and was killed.</summary>
    Hang,

    /// <summary>Any other end: a trace, an exit code other than 0 or 1, or a refusal that is not one line.</summary>
    Crash,
}
