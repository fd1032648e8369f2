using System.Diagnostics;
using System.Text;

namespace RingBrawl.KillCheck;

/// <summary>
/// Reads a run's standard output as it comes, noting when each announced save step arrived, and acts the moment
/// a given number of them has. It reads on a thread of its own with blocking reads, so that it reacts within a
/// fraction of a millisecond: some steps of a headless career come only a few milliseconds apart.
/// </summary>
internal sealed class OutputWatcher
{
    private readonly TextReader _output;
    private readonly Stopwatch _clock;
    private readonly int? _awaitedSteps;
    private readonly Action<TimeSpan>? _onAwaited;
    private readonly StringBuilder _text = new();
    private readonly List<TimeSpan> _arrivals = [];
    private int _lineStart;

    /// <param name="output">The run's standard output.</param>
    /// <param name="clock">Started with the run.</param>
    /// <param name="awaitedSteps">After how many announced steps to call <paramref name="onAwaited"/>; 0 for at once.</param>
    /// <param name="onAwaited">Called on the reading thread with the time the awaited step arrived, at most once.</param>
    public OutputWatcher(TextReader output, Stopwatch clock, int? awaitedSteps = null, Action<TimeSpan>? onAwaited = null)
    {
        _output = output;
        _clock = clock;
        _awaitedSteps = awaitedSteps;
        _onAwaited = onAwaited;
    }

    /// <summary>Everything the run printed; whole once <see cref="ReadToEnd"/> has returned.</summary>
    public string Text => _text.ToString();

    /// <summary>When each announced step arrived, from the start of the run.</summary>
    public IReadOnlyList<TimeSpan> Arrivals => _arrivals;

    public void ReadToEnd()
    {
        if (_awaitedSteps == 0)
        {
            _onAwaited?.Invoke(TimeSpan.Zero);
        }

        var buffer = new char[4096];
        int read;
        while ((read = _output.Read(buffer)) > 0)
        {
            var at = _clock.Elapsed;
            for (var i = 0; i < read; i++)
            {
                _text.Append(buffer[i]);
                if (buffer[i] == '\n')
                {
                    EndLine(at);
                }
            }
        }
    }

    private void EndLine(TimeSpan at)
    {
        var start = _lineStart;
        _lineStart = _text.Length;
        var prefix = SavedProgress.LinePrefix + " ";
        if (_text.Length - start < prefix.Length || _text.ToString(start, prefix.Length) != prefix)
        {
            return;
        }

        _arrivals.Add(at);
        if (_arrivals.Count == _awaitedSteps)
        {
            _onAwaited?.Invoke(at);
        }
    }
}
