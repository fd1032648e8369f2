namespace RingBrawl.Startup;

/// <summary>Sets the level to play and copies the base reward into <see cref="LevelSettings"/>.</summary>
public sealed class LevelSettingsLoader : MonoCustom
{
    /// <summary>0 continues the saved progress, a negative value resets it, a positive value plays that level.</summary>
    [ZeroByDefault]
    // Any value below 0 resets the progress; a fixed level is raised by one at each victory, so it stays well
    // inside the whole numbers.
    [TuningRange(int.MinValue, 1_000_000)]
    private int _level;

    // A reward below zero would take coins for a victory; the coins themselves stop at 999999.
    [TuningRange(0, 1_000_000)]
    private int _baseReward;

    public override void EarlyAwake()
    {
        SaveAndLoadManager.LoadLevel(_level);
        LevelSettings.BaseReward = _baseReward;
    }
}
