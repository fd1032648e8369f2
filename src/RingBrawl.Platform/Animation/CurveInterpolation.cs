namespace RingBrawl.Platform.Animation;

/// <summary>How a curve moves between two keys, and how two poses of its property blend in a cross-fade.</summary>
public enum CurveInterpolation
{
    /// <summary>Component-wise straight line.</summary>
    Linear,

    /// <summary>Rotations: slerp on the shorter arc.</summary>
    Spherical,

    /// <summary>Holds the earlier key until the next one is reached.</summary>
    Step,
}
