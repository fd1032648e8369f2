namespace RingBrawl.KillCheck;

// Public only so that test theories can take its values as arguments.
/// <summary>The save steps of a career, each one transaction of the game.</summary>
public enum StepKind
{
    /// <summary>A level opens: the last bout's reward moves into the coins.</summary>
    LevelStart,

    HealthPurchase,

    StrengthPurchase,

    /// <summary>The reward is stored as pending, the level raised, the bout marked won.</summary>
    Victory,

    /// <summary>The consolation reward is stored as pending and the bout marked lost; the level stays.</summary>
    Defeat,
}
