namespace RingBrawl.Autoplay;

/// <summary>How well a scripted player reads the enemy's special attacks (<see cref="AttackReader"/>).</summary>
/// <param name="MissChance">A share of the attacks it fails to read in time, and so takes.</param>
/// <param name="FastestReaction">The least time from a charge's start to its first move against it.</param>
/// <param name="SlowestReaction">The most time from a charge's start to its first move against it.</param>
/// <param name="HoldOffChance">A share of the attacks after which it keeps its distance for a while to catch its breath.</param>
/// <param name="SafetyMargin">How far past the edge of the reach it wants to stand.</param>
/// <param name="AngleMargin">The extra degrees beyond the half angle of an area in front that it wants to be off its side.</param>
/// <param name="PunchesThroughTheCharge">
/// It stays in and punches the charging enemy until the last moment from which it can still walk clear of the
/// blow, and it takes a blow that it could not walk clear of in time standing in, punching.
/// </param>
public sealed record AttackReading(
    float MissChance,
    float FastestReaction,
    float SlowestReaction,
    float HoldOffChance,
    float SafetyMargin,
    float AngleMargin,
    bool PunchesThroughTheCharge)
{
    /// <summary>
    /// A person who has played a while: sees the charge after a moment and walks well clear at once, misses about
    /// one attack in five, and now and then hangs back after one, which is when an enemy that pulls pulls.
    /// </summary>
    public static AttackReading Person { get; } = new(0.2f, 0.2f, 0.45f, 0.15f, 0.45f, 18f, false);

    /// <summary>
    /// The play the game rewards: it reads every attack, keeps punching while the enemy charges, steps just clear
    /// of the blow at the last safe moment (round the side of one in front, staying in reach) and never hangs back.
    /// </summary>
    public static AttackReading Expert { get; } = new(0f, 0.15f, 0.25f, 0f, 0.25f, 10f, true);
}
