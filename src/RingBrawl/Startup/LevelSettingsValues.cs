namespace RingBrawl.Startup;

/// <summary>The values behind <see cref="LevelSettings"/>: one set in each engine's <see cref="GameState"/>.</summary>
public sealed class LevelSettingsValues
{
    /// <summary>The current level number, 1 or more; raised by one on victory.</summary>
    public int Level;

    /// <summary>Base term of the victory reward.</summary>
    public int BaseReward;
}
