using RingBrawl.Autoplay;

namespace RingBrawl.Tools.Balance;

/// <summary>One career the balance report asks for: its place in the report, its player and its seed.</summary>
internal sealed record CareerJob(int Index, CareerPlayer Player, int Seed)
{
    public string Describe() => $"{CareerPlayers.Name(Player)} career with seed {Seed}";
}
