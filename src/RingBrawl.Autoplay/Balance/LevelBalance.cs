namespace RingBrawl.Autoplay.Balance;

/// <summary>
/// One player's bouts on one level over all its careers. The averages are null for a level no career of
/// the player reached.
/// </summary>
/// <param name="MedianSeconds">The median of the bouts' seconds of play.</param>
/// <param name="MeanReward">The mean of the coins each bout earned.</param>
/// <param name="HealthLevel">The mean health upgrade level the bouts were fought with.</param>
/// <param name="StrengthLevel">The mean strength upgrade level the bouts were fought with.</param>
public sealed record LevelBalance(
    CareerPlayer Player,
    int Level,
    int Bouts,
    int Wins,
    double? MedianSeconds,
    double? MeanReward,
    double? HealthLevel,
    double? StrengthLevel)
{
    /// <summary>Won bouts as a share of the bouts, 0 to 1; null without bouts.</summary>
    public double? WinRate => Bouts == 0 ? null : (double)Wins / Bouts;
}
