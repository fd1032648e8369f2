using RingBrawl.Platform.Maths;

namespace RingBrawl.Content.SpecialAttacks;

/// <summary>One colour family per attack, so that a player learns which blow is coming from its glow.</summary>
internal static class AttackPalette
{
    public static Rgba Slam => new(1f, 0.55f, 0.16f);

    public static Rgba SlamDust => new(1f, 0.35f, 0.1f, 0.85f);

    public static Rgba Wave => new(0.35f, 0.82f, 1f);

    public static Rgba WaveDust => new(0.3f, 0.6f, 1f, 0.85f);

    public static Rgba DoubleFirst => new(1f, 0.28f, 0.42f);

    public static Rgba DoubleSecond => new(1f, 0.9f, 0.5f);

    public static Rgba DoubleDust => new(1f, 0.25f, 0.35f, 0.85f);

    public static Rgba Pull => new(0.72f, 0.42f, 1f);
}
