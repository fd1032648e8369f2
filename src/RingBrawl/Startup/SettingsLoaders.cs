namespace RingBrawl.Startup;

/// <summary>The ten loader components that fill the settings records, in the order the scene adds them.</summary>
public static class SettingsLoaders
{
    public static IReadOnlyList<Type> Types { get; } =
    [
        typeof(CameraSettingsLoader),
        typeof(DamageMultSettingsLoader),
        typeof(EnemySettingsLoader),
        typeof(FighterSettingsLoader),
        typeof(KickbackingSettingsLoader),
        typeof(LevelSettingsLoader),
        typeof(PlayerSettingsLoader),
        typeof(RagdollSettingsLoader),
        typeof(UISettingsLoader),
        typeof(BalanceFormulasLoader),
    ];
}
