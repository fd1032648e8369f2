namespace RingBrawl.Startup;

/// <summary>The values behind <see cref="RagdollSettings"/>: one set in each engine's <see cref="GameState"/>.</summary>
public sealed class RagdollSettingsValues
{
    /// <summary>Force on the lifted bone in each physics step of the lift.</summary>
    public float LiftForce;

    /// <summary>Fraction of the stored lift height the lifted bone must reach before the ragdoll ends.</summary>
    public float LiftHeightThreshold;

    /// <summary>Rate of the bones' return to the animated pose.</summary>
    public float BonesPlacingSpeed;
}
