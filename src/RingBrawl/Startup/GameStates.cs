namespace RingBrawl.Startup;

/// <summary>
/// The flags through which combat, the enemy's special attacks, the pause and the outcome coordinate.
/// They outlive scene loads on purpose (they live as long as the engine's <see cref="GameState"/>): each level
/// is the same scene loaded again, and each flag is changed only by its own writers (the match start clears the
/// bout's flags when a scene starts).
/// </summary>
public static class GameStates
{
    private static GameStatesValues Values => GameState.Current.GameStates;

    /// <inheritdoc cref="GameStatesValues.DisableControls"/>
    public static bool DisableControls
    {
        get => Values.DisableControls;
        set => Values.DisableControls = value;
    }

    /// <inheritdoc cref="GameStatesValues.DoingSpecialAttack"/>
    public static bool DoingSpecialAttack
    {
        get => Values.DoingSpecialAttack;
        set => Values.DoingSpecialAttack = value;
    }

    /// <inheritdoc cref="GameStatesValues.TiredAfterSpecialAttack"/>
    public static bool TiredAfterSpecialAttack
    {
        get => Values.TiredAfterSpecialAttack;
        set => Values.TiredAfterSpecialAttack = value;
    }

    /// <inheritdoc cref="GameStatesValues.HaveBonus"/>
    public static bool HaveBonus
    {
        get => Values.HaveBonus;
        set => Values.HaveBonus = value;
    }

    /// <inheritdoc cref="GameStatesValues.Paused"/>
    public static bool Paused
    {
        get => Values.Paused;
        set => Values.Paused = value;
    }
}
