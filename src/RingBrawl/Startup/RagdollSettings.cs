namespace RingBrawl.Startup;

/// <summary>The lift and the return to the pose after a knockdown; filled by <see cref="RagdollSettingsLoader"/>.</summary>
public static class RagdollSettings
{
    /// <summary>Force on the lifted bone in each physics step of the lift.</summary>
    public static float LiftForce;

    /// <summary>Fraction of the stored lift height the lifted bone must reach before the ragdoll ends.</summary>
    public static float LiftHeightThreshold;

    /// <summary>Rate of the bones' return to the animated pose.</summary>
    public static float BonesPlacingSpeed;
}
