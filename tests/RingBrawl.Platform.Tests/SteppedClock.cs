using System.Diagnostics;

namespace RingBrawl.Platform.Tests;

/// <summary>A clock that moves only when the test moves it, so that measured durations are exact on any machine.</summary>
public sealed class SteppedClock : TimeProvider
{
    private long _timestamp = 1;

    public override long TimestampFrequency => Stopwatch.Frequency;

    public override long GetTimestamp() => _timestamp;

    public void Advance(double milliseconds) => _timestamp += (long)(milliseconds * Stopwatch.Frequency / 1000);
}
