namespace RingBrawl.Platform.Physics;

/// <summary>How <see cref="RigidBody.AddForce"/> reads its vector.</summary>
public enum ForceMode
{
    /// <summary>A force in newtons, acting over the next physics step: the change of velocity depends on mass.</summary>
    Force,

    /// <summary>An acceleration in m/s², acting over the next physics step whatever the mass.</summary>
    Acceleration,

    /// <summary>An instantaneous change of momentum in N·s: the change of velocity is the impulse over the mass.</summary>
    Impulse,

    /// <summary>An instantaneous change of velocity in m/s, whatever the mass.</summary>
    VelocityChange,
}
