using RingBrawl.Platform;

namespace RingBrawl.Desktop.Hosting;

/// <summary>
/// How a run answers the signals that end it (SIGINT, SIGTERM, SIGHUP). The first one asks the engine to quit,
/// which the next frame carries out through the normal way out, the store's log merged; a second one is left to
/// the system's default and ends the process at once, for a run that did not end at the first. Before the
/// first frame nothing may ever come to read the request (a start that hangs building its scene), so such a
/// signal gives the start a moment to reach its first frame and end there, and ends the process itself if it
/// has not. What is saved is safe either way: a step being written is kept whole or not at all, and the next
/// start merges the log.
/// </summary>
internal sealed class SignalEnding : IDisposable
{
    /// <summary>How long a signal that came before the first frame waits for that frame.</summary>
    public static readonly TimeSpan StartGrace = TimeSpan.FromSeconds(5);

    private readonly Engine _engine;
    private readonly TimeProvider _clock;
    private readonly Action<int> _endProcess;
    private int _endedBy;
    private ITimer? _startWatch;

    /// <param name="engine">The run the signals end.</param>
    /// <param name="clock">Times the start's grace.</param>
    /// <param name="endProcess">Ends the process at once with the exit code given.</param>
    public SignalEnding(Engine engine, TimeProvider clock, Action<int> endProcess)
    {
        _engine = engine;
        _clock = clock;
        _endProcess = endProcess;
    }

    /// <summary>The exit code of the signal that ended the run; 0 while none has.</summary>
    public int EndedBy => Volatile.Read(ref _endedBy);

    /// <summary>Answers a signal whose exit code is <paramref name="exitCode"/>; true when the system's default is to be held back.</summary>
    public bool Handle(int exitCode)
    {
        if (Interlocked.CompareExchange(ref _endedBy, exitCode, 0) != 0)
        {
            return false;
        }

        _engine.RequestQuit();
        if (_engine.Time.FrameCount == 0)
        {
            _startWatch = _clock.CreateTimer(_ => EndIfStillStarting(exitCode), null, StartGrace, Timeout.InfiniteTimeSpan);
        }

        return true;
    }

    public void Dispose() => _startWatch?.Dispose();

    private void EndIfStillStarting(int exitCode)
    {
        if (_engine.Time.FrameCount == 0)
        {
            _endProcess(exitCode);
        }
    }
}
