using System.Diagnostics;
using RingBrawl.Autoplay;

namespace RingBrawl.Tools.Balance;

/// <summary>
/// The report's progress on standard error, so the table on standard output stays clean: on a terminal one
/// line rewritten in place, elsewhere (a log, a pipe) a line for each career as it ends.
/// </summary>
internal sealed class ReportProgress
{
    private readonly Lock _lock = new();
    private readonly TextWriter _writer;
    private readonly bool _inPlace;
    private readonly int _total;
    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private int _done;
    private int _bouts;

    public ReportProgress(TextWriter writer, bool inPlace, int total)
    {
        _writer = writer;
        _inPlace = inPlace;
        _total = total;
    }

    public void Started(int jobs, LevelRange levels)
    {
        lock (_lock)
        {
            _writer.Write($"playing {_total} careers on levels {levels}, {jobs} at a time\n");
        }
    }

    public void Ended(CareerRecord career)
    {
        ArgumentNullException.ThrowIfNull(career);
        lock (_lock)
        {
            _done++;
            _bouts += career.Bouts.Count;
            var last = career.Bouts.Count > 0 ? $", last on level {career.Bouts[^1].Level}" : string.Empty;
            var line = $"{_done}/{_total} careers, {_bouts} bouts, {_clock.Elapsed.TotalSeconds:0} s: {CareerPlayers.Name(career.Player)} seed {career.Seed} "
                + $"{Describe(career.End)} after {career.Bouts.Count} bouts{last}";
            _writer.Write(_inPlace ? $"\r\u001b[K{line}" : line + "\n");
        }
    }

    /// <summary>Ends the line rewritten in place, so that what follows starts on a line of its own.</summary>
    public void Finish()
    {
        lock (_lock)
        {
            if (_inPlace && _done > 0)
            {
                _writer.Write('\n');
            }
        }
    }

    private static string Describe(CareerEnd end) => end switch
    {
        CareerEnd.WonLastLevel => "won the last level",
        CareerEnd.GaveUp => "gave up",
        CareerEnd.Unfinished => "stopped at an unfinished bout",
        CareerEnd.BoutLimit => "hit the bout limit",
        _ => "was stopped",
    };
}
