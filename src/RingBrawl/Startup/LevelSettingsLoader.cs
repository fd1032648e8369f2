namespace RingBrawl.Startup;

/// <summary>Sets the level to play and copies the base reward into <see cref="LevelSettings"/>.</summary>
public sealed class LevelSettingsLoader : MonoCustom
{
    /// <summary>0 continues the saved progress, a negative value resets it, a positive value plays that level.</summary>
    [ZeroByDefault]
    private int _level;
    private int _baseReward;

    public override void EarlyAwake()
    {
        SaveAndLoadManager.LoadLevel(_level);
        LevelSettings.BaseReward = _baseReward;
    }
}
