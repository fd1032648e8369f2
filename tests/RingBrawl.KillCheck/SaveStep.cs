namespace RingBrawl.KillCheck;

/// <summary>
/// What one committed save step may do to the progress. A change that fits none of the steps is half of one,
/// or two in one, or a step the game should not make: each of them a way to lose or double coins.
/// </summary>
internal static class SaveStep
{
    // The coins counter's limit, which the level start's payment is held to.
    private const int MaxCoins = 999999;

    /// <summary>The step that turns <paramref name="before"/> into <paramref name="after"/>, or null when none does.</summary>
    /// <remarks>What a step does not write must stay exactly as stored, absent included.</remarks>
    public static StepKind? Classify(SavedProgress before, SavedProgress after)
    {
        var sameLevel = after.Level == before.Level;
        var sameFlag = after.Lost == before.Lost;
        var sameHealth = after.HealthRate == before.HealthRate;
        var sameStrength = after.StrengthRate == before.StrengthRate;

        // Paying in full, once: all of the pending reward reaches the coins and none of it stays pending.
        if (sameLevel && sameFlag && sameHealth && sameStrength && after.Pending == 0
            && after.Coins == Math.Clamp(before.Wealth, 0, MaxCoins))
        {
            return StepKind.LevelStart;
        }

        // A purchase takes some coins for exactly one upgrade level.
        if (sameLevel && sameFlag && after.Pending == before.Pending && after.Coins is { } left && left >= 0 && left < before.CoinsOwned)
        {
            if (after.HealthRate == before.HealthLevel + 1 && sameStrength)
            {
                return StepKind.HealthPurchase;
            }

            if (after.StrengthRate == before.StrengthLevel + 1 && sameHealth)
            {
                return StepKind.StrengthPurchase;
            }

            return null;
        }

        // An outcome finds the last reward paid (storing its own over one still pending would lose that one) and
        // keeps the coins and upgrades as they are.
        if (!sameHealth || !sameStrength || after.Coins != before.CoinsOwned || before.PendingReward != 0)
        {
            return null;
        }

        if (after.Level == before.LevelPlayed + 1 && after.Lost == 0 && after.Pending > 0)
        {
            return StepKind.Victory;
        }

        return sameLevel && after.Lost == 1 && after.Pending >= 0 ? StepKind.Defeat : null;
    }

    /// <summary>The coins a purchase took.</summary>
    public static int PricePaid(SavedProgress before, SavedProgress after) => before.CoinsOwned - after.CoinsOwned;

    /// <summary>How a state that is not a whole step of the game went wrong, judged by the coins it leaves.</summary>
    public static KillVerdict FaultOf(long wealth, long leastExpected, long mostExpected) =>
        wealth < leastExpected ? KillVerdict.Lost
        : wealth > mostExpected ? KillVerdict.PaidTwice
        : KillVerdict.Torn;
}
