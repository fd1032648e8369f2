/*
 * Describes a test on a named parameter and supplies the two rules behind it: the parameter kind
 * it needs, which sealing a definition checks, and whether a stored float passes.
 */
namespace RingBrawl.Platform.Animation;

/// <summary>One test on a parameter; a transition needs all of its conditions to hold.</summary>
public readonly record struct AnimatorCondition(string Parameter, AnimatorConditionKind Kind, float Threshold = 0f)
{
    internal static AnimatorParameterKind RequiredKind(AnimatorConditionKind kind) => kind switch
    {
        AnimatorConditionKind.IsTrue or AnimatorConditionKind.IsFalse => AnimatorParameterKind.Bool,
        AnimatorConditionKind.Triggered => AnimatorParameterKind.Trigger,
        _ => AnimatorParameterKind.Float,
    };

    /// <summary>
    /// Greater and Less are both strict, so a value of 0.5 against a threshold of 0.5 passes
    /// neither; the other kinds ignore the threshold.
    /// </summary>
    internal static bool Holds(AnimatorConditionKind kind, float value, float threshold) => kind switch
    {
        AnimatorConditionKind.IsTrue or AnimatorConditionKind.Triggered => value != 0f,
        AnimatorConditionKind.IsFalse => value == 0f,
        AnimatorConditionKind.Greater => value > threshold,
        _ => value < threshold,
    };
}
