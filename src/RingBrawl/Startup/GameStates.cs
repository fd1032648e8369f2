namespace RingBrawl.Startup;

/// <summary>
/// The flags through which combat, the enemy's special attacks, the pause and the outcome coordinate.
/// They outlive scene loads on purpose: each level is the same scene loaded again, and each flag is
/// changed only by its own writers (the match start clears the bout's flags when a scene starts).
/// </summary>
public static class GameStates
{
    /// <summary>The bout is not running: before the start tap, while paused, after a finishing punch or a death.</summary>
    public static bool DisableControls;

    /// <summary>The enemy is charging or releasing a special attack and throws no ordinary punches.</summary>
    public static bool DoingSpecialAttack;

    /// <summary>The enemy rests after a special attack and does not turn towards the player.</summary>
    public static bool TiredAfterSpecialAttack;

    /// <summary>The player wears the crown; a victory pays the bonus.</summary>
    public static bool HaveBonus;

    /// <summary>The game is paused; timed behaviour holds its timers.</summary>
    public static bool Paused;
}
