namespace RingBrawl.KillCheck;

/// <summary>What the kills left behind, counted by kind.</summary>
internal sealed class KillTally
{
    public int Kills { get; set; }

    public int StillPending { get; set; }

    public int Paid { get; set; }

    public int EndedBeforeKill { get; set; }

    public int Lost { get; set; }

    public int Doubled { get; set; }

    public int Torn { get; set; }

    public int Reported { get; set; }

    public int Faults => Lost + Doubled + Torn + Reported;

    public string Describe() =>
        $"{Kills} kills: {Lost} lost, {Doubled} paid twice, {Torn} torn, {Reported} with damage or foreign values reported; " +
        $"reward still pending after {StillPending}, paid after {Paid}; {EndedBeforeKill} runs had ended before their kill";
}
