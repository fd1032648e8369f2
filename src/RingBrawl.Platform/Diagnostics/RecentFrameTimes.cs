namespace RingBrawl.Platform.Diagnostics;

/// <summary>
/// The durations of the frames that ended in the last second, for a readout on screen: how many frames a
/// second, and the middle and the worst frame time. The storage is sized up front, so recording every frame
/// and summing up now and then never allocate.
/// </summary>
public sealed class RecentFrameTimes
{
    /// <summary>How far back the readout looks, in seconds.</summary>
    public const double WindowSeconds = 1.0;

    // Frame times add up in steps like 1/60 that doubles cannot hold exactly.
    private const double Tolerance = 1e-6;

    private readonly double[] _seconds;
    private readonly double[] _sorted;
    private int _oldest;
    private int _count;
    private double _total;

    /// <param name="capacity">The most frames kept; beyond it the oldest go first, whatever their age.</param>
    public RecentFrameTimes(int capacity = 1024)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(capacity, 1);
        _seconds = new double[capacity];
        _sorted = new double[capacity];
    }

    public int Count => _count;

    /// <summary>Adds the frame that just ended; a duration that is not a finite, non-negative number is left out.</summary>
    public void Record(double seconds)
    {
        if (!double.IsFinite(seconds) || seconds < 0d)
        {
            return;
        }

        if (_count == _seconds.Length)
        {
            DropOldest();
        }

        _seconds[(_oldest + _count) % _seconds.Length] = seconds;
        _count++;
        _total += seconds;

        // The oldest frame ended (total − its own duration) before the newest did; a second or more ago, it goes.
        while (_count > 1 && _total - _seconds[_oldest] >= WindowSeconds - Tolerance)
        {
            DropOldest();
        }
    }

    public RecentFrameSummary Summarise()
    {
        if (_count == 0)
        {
            return default;
        }

        var sorted = _sorted.AsSpan(0, _count);
        var total = 0d;
        for (var i = 0; i < _count; i++)
        {
            sorted[i] = _seconds[(_oldest + i) % _seconds.Length];
            total += sorted[i];
        }

        sorted.Sort();

        // The nearest rank: the smallest frame time that half of the frames do not exceed.
        var median = sorted[((_count + 1) / 2) - 1];
        return new RecentFrameSummary(_count, total > 0d ? _count / total : 0d, median * 1000d, sorted[^1] * 1000d);
    }

    private void DropOldest()
    {
        _total -= _seconds[_oldest];
        _oldest = (_oldest + 1) % _seconds.Length;
        _count--;
    }
}
