namespace RingBrawl.Startup;

/// <summary>The ten loader components that fill the settings records, in the order the scene adds them, by their tuning tables.</summary>
public static class SettingsLoaders
{
    public static IReadOnlyList<TuningTable> Tables { get; } =
    [
        CameraSettingsLoader.Tuning,
        DamageMultSettingsLoader.Tuning,
        EnemySettingsLoader.Tuning,
        FighterSettingsLoader.Tuning,
        KickbackingSettingsLoader.Tuning,
        LevelSettingsLoader.Tuning,
        PlayerSettingsLoader.Tuning,
        RagdollSettingsLoader.Tuning,
        UISettingsLoader.Tuning,
        BalanceFormulasLoader.Tuning,
    ];
}
