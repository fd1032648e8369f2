namespace RingBrawl.Startup;

/// <summary>The values behind <see cref="GameStates"/>: one set in each engine's <see cref="GameState"/>.</summary>
public sealed class GameStatesValues
{
    /// <summary>The bout is not running: before the start tap, while paused, after a finishing punch or a death.</summary>
    public bool DisableControls;

    /// <summary>The enemy is charging or releasing a special attack and throws no ordinary punches.</summary>
    public bool DoingSpecialAttack;

    /// <summary>The enemy rests after a special attack and does not turn towards the player.</summary>
    public bool TiredAfterSpecialAttack;

    /// <summary>The player wears the crown; a victory pays the bonus.</summary>
    public bool HaveBonus;

    /// <summary>The game is paused; timed behaviour holds its timers.</summary>
    public bool Paused;
}
