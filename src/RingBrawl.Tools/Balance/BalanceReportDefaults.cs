namespace RingBrawl.Tools.Balance;

/// <summary>What a balance report plays when the command line does not say.</summary>
internal static class BalanceReportDefaults
{
    /// <summary>A fixed first seed, so two reports of the same tuning play the same careers and can be compared.</summary>
    public const int Seed = 1;

    /// <summary>Careers for each player: enough for the win rates to settle, a minute or so on a few cores.</summary>
    public const int Careers = 24;
}
