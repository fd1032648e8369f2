namespace RingBrawl.KillCheck;

/// <summary>
/// The save steps of one whole career, as a run that nobody killed announced them: the planted start, then the
/// state after each step. Runs are repeatable for a seed, so a killed run of the same career announces a prefix
/// of these states, and its store must hold the last one it announced or the one after.
/// </summary>
internal sealed class CareerTrace
{
    private CareerTrace(IReadOnlyList<SavedProgress> states, IReadOnlyList<StepKind> kinds)
    {
        States = states;
        Kinds = kinds;
    }

    /// <summary>The start, then the state after each step.</summary>
    public IReadOnlyList<SavedProgress> States { get; }

    /// <summary>The kind of step i + 1, which turns state i into state i + 1.</summary>
    public IReadOnlyList<StepKind> Kinds { get; }

    public int Steps => Kinds.Count;

    /// <summary>
    /// The trace of <paramref name="announced"/> after <paramref name="start"/>, or why it cannot be one: a change
    /// that is not a whole save step, or an upgrade level sold at two prices.
    /// </summary>
    public static (CareerTrace? Trace, string? Fault) Build(SavedProgress start, IReadOnlyList<SavedProgress> announced)
    {
        ArgumentNullException.ThrowIfNull(announced);
        var states = new List<SavedProgress> { start };
        var kinds = new List<StepKind>();

        // Both upgrades of one level cost the same, so a purchase that took other coins took the wrong amount.
        var prices = new Dictionary<int, int>();
        foreach (var next in announced)
        {
            var before = states[^1];
            if (SaveStep.Classify(before, next) is not { } kind)
            {
                return (null, $"step {states.Count} is not a whole save step: {before} became {next}");
            }

            if (kind is StepKind.HealthPurchase or StepKind.StrengthPurchase)
            {
                var level = kind == StepKind.HealthPurchase ? before.HealthLevel : before.StrengthLevel;
                var price = SaveStep.PricePaid(before, next);
                if (prices.TryGetValue(level, out var known) && known != price)
                {
                    return (null, $"step {states.Count} paid {price} for an upgrade from level {level}, which cost {known} before");
                }

                prices[level] = price;
            }

            states.Add(next);
            kinds.Add(kind);
        }

        return (new CareerTrace(states, kinds), null);
    }

    public string Describe()
    {
        var counts = Enum.GetValues<StepKind>().Select(kind => $"{Kinds.Count(k => k == kind)} {StepNames.Plural(kind)}");
        return $"{Steps} save steps ({string.Join(", ", counts)})";
    }
}
