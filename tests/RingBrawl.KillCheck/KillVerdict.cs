namespace RingBrawl.KillCheck;

// Public only so that test theories can take its values as arguments.
/// <summary>What a kill left in the data folder.</summary>
public enum KillVerdict
{
    /// <summary>The progress the run last announced.</summary>
    AsAnnounced,

    /// <summary>The step after the last announced one: the kill came between a commit and its line.</summary>
    NextStep,

    /// <summary>Fewer coins, owned or pending, than either of those, or a step that had been announced undone.</summary>
    Lost,

    /// <summary>More coins, owned or pending, than either of those.</summary>
    PaidTwice,

    /// <summary>Neither, with the coins in between: part of a step, such as coins paid for an upgrade not recorded.</summary>
    Torn,

    /// <summary>The store could not be opened cleanly: damage or a foreign value was reported, or the game would not start on it.</summary>
    Damaged,

    /// <summary>The lock of the killed copy kept the data folder from being used.</summary>
    Blocked,

    /// <summary>The killed run announced other steps than the same career unkilled: nothing can be judged.</summary>
    Diverged,
}
