namespace RingBrawl.KillCheck;

/// <summary>What the kills left behind, counted by verdict and by the step each kill came before.</summary>
internal sealed class KillTally
{
    private readonly Dictionary<KillVerdict, int> _verdicts = Enum.GetValues<KillVerdict>().ToDictionary(verdict => verdict, _ => 0);
    private readonly Dictionary<StepKind, int> _beforeStep = Enum.GetValues<StepKind>().ToDictionary(kind => kind, _ => 0);

    public int Kills { get; private set; }

    /// <summary>Runs that had ended by themselves before their kill; their end is judged all the same.</summary>
    public int EndedBeforeKill { get; set; }

    /// <summary>Kills after the career's last step had been announced.</summary>
    public int AfterLastStep { get; private set; }

    public int Faults => Kills - Count(KillVerdict.AsAnnounced) - Count(KillVerdict.NextStep);

    public int Count(KillVerdict verdict) => _verdicts[verdict];

    /// <param name="verdict">The verdict on the round.</param>
    /// <param name="inFlight">The step that came next when the kill struck, null after the last one.</param>
    public void Add(KillVerdict verdict, StepKind? inFlight)
    {
        Kills++;
        _verdicts[verdict]++;
        if (inFlight is { } kind)
        {
            _beforeStep[kind]++;
        }
        else
        {
            AfterLastStep++;
        }
    }

    public string Describe()
    {
        var ok = Count(KillVerdict.AsAnnounced) + Count(KillVerdict.NextStep);
        var before = string.Join(", ", _beforeStep.Select(pair => $"{StepNames.Plural(pair.Key)} {pair.Value}"));
        return $"{Kills} kills: {Count(KillVerdict.Lost)} lost, {Count(KillVerdict.PaidTwice)} paid twice, {Count(KillVerdict.Torn)} torn, " +
               $"{Count(KillVerdict.Damaged)} damaged, {Count(KillVerdict.Blocked)} blocked, {Count(KillVerdict.Diverged)} diverged, {ok} ok " +
               $"({Count(KillVerdict.AsAnnounced)} as last announced, {Count(KillVerdict.NextStep)} with the step after the last line already committed)\n" +
               $"the step in flight at each kill: {before}; after the last step {AfterLastStep}; runs that had ended before their kill: {EndedBeforeKill}";
    }
}
