using System.Diagnostics;
using System.Text;

namespace RingBrawl.KillCheck;

/// <summary>
/// Reads a run's standard output as it comes, noting when each announced save step arrived, and says when a
/// given number of them has.
/// </summary>
internal sealed class OutputWatcher
{
    private readonly TextReader _output;
    private readonly Stopwatch _clock;
    private readonly int _awaitedSteps;
    private readonly StringBuilder _text = new();
    private readonly List<TimeSpan> _arrivals = [];
    private readonly TaskCompletionSource _awaited = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private int _lineStart;

    /// <param name="output">The run's standard output.</param>
    /// <param name="clock">Started with the run.</param>
    /// <param name="awaitedSteps">The number of announced steps <see cref="Awaited"/> waits for.</param>
    public OutputWatcher(TextReader output, Stopwatch clock, int awaitedSteps)
    {
        _output = output;
        _clock = clock;
        _awaitedSteps = awaitedSteps;
        if (awaitedSteps == 0)
        {
            _awaited.SetResult();
        }
    }

    /// <summary>Done once the awaited number of steps has been announced, or the output has ended.</summary>
    public Task Awaited => _awaited.Task;

    /// <summary>Everything the run printed; whole once <see cref="ReadToEndAsync"/> has finished.</summary>
    public string Text => _text.ToString();

    /// <summary>When each announced step arrived, from the start of the run.</summary>
    public IReadOnlyList<TimeSpan> Arrivals => _arrivals;

    public async Task ReadToEndAsync()
    {
        var buffer = new char[4096];
        int read;
        while ((read = await _output.ReadAsync(buffer)) > 0)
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

        _awaited.TrySetResult();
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
            _awaited.TrySetResult();
        }
    }
}
