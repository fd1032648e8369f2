/*
 * Gives each step kind the plural words that KillTally.Describe prints; a kind without an arm here
 * throws, so a new StepKind needs one.
 */
namespace RingBrawl.KillCheck;

/// <summary>How the report names the steps.</summary>
internal static class StepNames
{
    public static string Plural(StepKind kind) => kind switch
    {
        StepKind.LevelStart => "level starts",
        StepKind.HealthPurchase => "health purchases",
        StepKind.StrengthPurchase => "strength purchases",
        StepKind.Victory => "victories",
        StepKind.Defeat => "defeats",
        _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, null),
    };
}
