namespace RingBrawl.Startup;

/// <summary>The lift and the return to the pose after a knockdown; filled by <see cref="RagdollSettingsLoader"/>.</summary>
public static class RagdollSettings
{
    private static RagdollSettingsValues Values => GameState.Current.RagdollSettings;

    /// <inheritdoc cref="RagdollSettingsValues.LiftForce"/>
    public static float LiftForce
    {
        get => Values.LiftForce;
        set => Values.LiftForce = value;
    }

    /// <inheritdoc cref="RagdollSettingsValues.LiftHeightThreshold"/>
    public static float LiftHeightThreshold
    {
        get => Values.LiftHeightThreshold;
        set => Values.LiftHeightThreshold = value;
    }

    /// <inheritdoc cref="RagdollSettingsValues.BonesPlacingSpeed"/>
    public static float BonesPlacingSpeed
    {
        get => Values.BonesPlacingSpeed;
        set => Values.BonesPlacingSpeed = value;
    }
}
