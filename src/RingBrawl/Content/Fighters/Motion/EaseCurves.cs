/*
 * Turns a move's linear progress t into eased progress, keeping 0 at 0 and 1 at 1.
 */
namespace RingBrawl.Content.Fighters.Motion;

internal static class EaseCurves
{
    /// <summary>
    /// At t = 0.5 Smooth gives 0.5, Snap 0.875 and Gather 0.25; t is not clamped.
    /// </summary>
    public static float Apply(Ease ease, float t) => ease switch
    {
        Ease.Smooth => t * t * (3f - (2f * t)),
        Ease.Snap => 1f - ((1f - t) * (1f - t) * (1f - t)),
        Ease.Gather => t * t,
        _ => t,
    };
}
