namespace RingBrawl.Platform.Animation;

public enum AnimatorParameterKind
{
    Bool,
    Float,

    /// <summary>A bool that stays set until a transition whose conditions use it is taken.</summary>
    Trigger,
}
