namespace RingBrawl.Platform.Tests;

/// <summary>A clock stopped at one instant, so that timestamps in names and lines can be asserted exactly.</summary>
public sealed class FixedClock(DateTimeOffset now) : TimeProvider
{
    public static readonly FixedClock Winter = new(new DateTimeOffset(2026, 12, 23, 18, 47, 0, 123, TimeSpan.Zero));

    public override DateTimeOffset GetUtcNow() => now;
}
