namespace RingBrawl.Platform.Animation;

/// <summary>A named controller input and the value every controller starts with; bools and triggers use 0 and 1.</summary>
public readonly record struct AnimatorParameter(string Name, AnimatorParameterKind Kind, float DefaultValue);
