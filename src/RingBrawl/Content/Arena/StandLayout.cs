using System.Numerics;

namespace RingBrawl.Content.Arena;

/// <summary>
/// Where the stands are: three tiers on each of the four sides, stepping up and back from the ring. The
/// scenery builds them from these measures and the crowd takes its seats on them.
/// </summary>
public static class StandLayout
{
    public const int Sides = 4;

    public const int Tiers = 3;

    /// <summary>Front to back of one tier.</summary>
    public const float TierDepth = 1.4f;

    private const float FirstTierDistance = 9.5f;
    private const float FirstTierHeight = 0.5f;
    private const float TierRise = 0.7f;

    /// <summary>From the ring's centre to the middle of the tier, front to back.</summary>
    public static float Distance(int tier) => FirstTierDistance + (tier * TierDepth);

    /// <summary>From the ring's centre to the tier's front edge, where its seats are.</summary>
    public static float FrontEdge(int tier) => Distance(tier) - (TierDepth / 2f);

    /// <summary>Height of the tier's top above the hall floor.</summary>
    public static float Top(int tier) => FirstTierHeight + (tier * TierRise);

    /// <summary>Side to side; each tier reaches round to meet the next side's.</summary>
    public static float Width(int tier) => 2f * (Distance(tier) + (TierDepth / 2f));

    /// <summary>Turns the +z side's placement onto a side: 0 is +z (behind the enemy), then +x, -z and -x.</summary>
    public static Quaternion SideTurn(int side) => Quaternion.CreateFromAxisAngle(Vector3.UnitY, side * MathF.PI / 2f);
}
