namespace RingBrawl.Startup;

/// <summary>Sets the level to play and copies the base reward into <see cref="LevelSettings"/>.</summary>
public sealed class LevelSettingsLoader : MonoCustom
{
    /// <summary>0 continues the saved progress, a negative value resets it, a positive value plays that level.</summary>
    private int _level;
    private int _baseReward;
    /// <summary>The fields the tuning file sets, by their names there, in their order, each number with the values it may take.</summary>
    public static TuningTableOf<LevelSettingsLoader> Tuning { get; } = new()
    {
        // Any value below 0 resets the progress; a fixed level is raised by one at each victory, so it stays well
        // inside the whole numbers.
        { nameof(_level), static loader => ref loader._level, int.MinValue, 1_000_000, TuningDefault.Zero },

        // A reward below zero would take coins for a victory; the coins themselves stop at 999999.
        { nameof(_baseReward), static loader => ref loader._baseReward, 0, 1_000_000 },
    };

    public override void EarlyAwake()
    {
        SaveAndLoadManager.LoadLevel(_level);
        LevelSettings.BaseReward = _baseReward;
    }
}
