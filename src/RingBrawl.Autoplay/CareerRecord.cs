namespace RingBrawl.Autoplay;

/// <summary>One scripted career: who played it, its seed, its bouts in order and why it stopped.</summary>
public sealed record CareerRecord(CareerPlayer Player, int Seed, CareerEnd End, IReadOnlyList<BoutResult> Bouts);
