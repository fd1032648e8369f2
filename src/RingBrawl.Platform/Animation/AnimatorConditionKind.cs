namespace RingBrawl.Platform.Animation;

public enum AnimatorConditionKind
{
    /// <summary>A bool parameter is true.</summary>
    IsTrue,

    /// <summary>A bool parameter is false.</summary>
    IsFalse,

    /// <summary>A trigger is set; taking the transition consumes it.</summary>
    Triggered,

    /// <summary>A float parameter is strictly greater than the threshold.</summary>
    Greater,

    /// <summary>A float parameter is strictly less than the threshold.</summary>
    Less,
}
