namespace RingBrawl.Audio;

/// <summary>Every sound the game asks for. The host makes one sample for each and plays it by this number.</summary>
public enum GameSound
{
    /// <summary>The player's glove landing on the enemy.</summary>
    PlayerPunch,

    /// <summary>The enemy's heavier glove landing on the player.</summary>
    EnemyPunch,

    FinishingBlow,

    /// <summary>The player thrown to the canvas by a special attack.</summary>
    Knockdown,

    /// <summary>A special attack gathering its power.</summary>
    SpecialCharge,

    /// <summary>A special attack let go.</summary>
    SpecialRelease,

    /// <summary>The enemy's pull taking hold of the player.</summary>
    Pull,

    /// <summary>The combo's multiplier stepping up; the pitch rises with each step.</summary>
    ComboStep,

    /// <summary>One tick of a coins counter counting.</summary>
    CoinTick,

    ButtonPress,

    /// <summary>The ring's bell as the bout begins.</summary>
    Bell,

    VictorySting,
    DefeatSting,
    Cheer,
    Boo,
}
