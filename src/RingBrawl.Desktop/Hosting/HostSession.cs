using System.Runtime.InteropServices;
using RingBrawl.Desktop.Options;
using RingBrawl.Platform;
using RingBrawl.Platform.Diagnostics;
using RingBrawl.Platform.Storage;

namespace RingBrawl.Desktop.Hosting;

/// <summary>
/// The process's hold on its saved progress: the lock on the data folder, the store and the error log, and the
/// signals that end a run early. Disposing it closes the store, which merges its log into <c>progress.db</c>;
/// Program wraps it in <c>using</c>, so that happens on every way out, the window's close button and Ctrl+C
/// included. Runs that play by themselves get progress that lives only in memory, unless a data folder is named.
/// With --announce-saves every committed save step also prints the whole progress on standard output.
/// </summary>
internal sealed class HostSession : IDisposable
{
    // The shell's convention for a process ended by a signal: 128 plus the signal's number.
    private static readonly Dictionary<PosixSignal, int> SignalExitCodes = new()
    {
        [PosixSignal.SIGHUP] = 129,
        [PosixSignal.SIGINT] = 130,
        [PosixSignal.SIGTERM] = 143,
    };

    private readonly DataFolderLock? _folderLock;
    private readonly SqliteKeyValueStore? _diskStore;
    private readonly List<PosixSignalRegistration> _signals = [];
    private readonly SignalEnding _ending;

    private HostSession(
        Engine engine, DesktopOptions options, string? dataFolder, ErrorLog log, IKeyValueStore store, DataFolderLock? folderLock)
    {
        FolderPath = dataFolder;
        Log = log;
        _diskStore = store as SqliteKeyValueStore;
        Store = options.AnnounceSaves ? SaveAnnouncement.Around(store, Console.Out) : store;
        _folderLock = folderLock;
        _ending = new SignalEnding(engine, TimeProvider.System, Environment.Exit);
        foreach (var (signal, exitCode) in SignalExitCodes)
        {
            _signals.Add(PosixSignalRegistration.Create(signal, context => context.Cancel = _ending.Handle(exitCode)));
        }
    }

    /// <summary>The folder of the store and logs; null when progress lives only in memory.</summary>
    public string? FolderPath { get; }

    public ErrorLog Log { get; }

    public IKeyValueStore Store { get; }

    /// <summary>
    /// Opens the saved progress the options ask for and has the signals end <paramref name="engine"/>'s run.
    /// </summary>
    /// <exception cref="DataFolderException">
    /// The folder cannot be used, another copy of the game holds it, or the store cannot be opened.
    /// </exception>
    public static HostSession Open(DesktopOptions options, Engine engine)
    {
        ArgumentNullException.ThrowIfNull(options);
        ArgumentNullException.ThrowIfNull(engine);
        if (options.DataDirectory is null && PlaysByItself(options))
        {
            return new HostSession(engine, options, null, new ErrorLog(), new InMemoryKeyValueStore(), null);
        }

        var folder = DataFolder.Resolve(options.DataDirectory);
        DataFolder.EnsureUsable(folder);
        DataFolder.RequireRegularFile(Path.Combine(folder, DataFolderLock.FileName));

        // Taken before anything else is touched: a second copy must not judge, or set aside, a file the first one
        // is still creating or writing.
        var folderLock = DataFolderLock.Acquire(folder);
        try
        {
            var linkedLogs = DataFolder.SetAsideLinkedLogs(folder, DateTimeOffset.UtcNow);
            DataFolder.RequireRegularFiles(folder);
            var log = new ErrorLog(folder);
            foreach (var report in linkedLogs)
            {
                log.Error(report);
            }

            return new HostSession(engine, options, folder, log, SqliteKeyValueStore.Open(folder, log.Error), folderLock);
        }
        catch
        {
            folderLock.Dispose();
            throw;
        }
    }

    /// <summary>The process exit code: the run's own, or the signal's when a signal ended the run.</summary>
    public int ExitCode(int runExitCode)
    {
        var endedBy = _ending.EndedBy;
        return endedBy == 0 ? runExitCode : endedBy;
    }

    public void Dispose()
    {
        _ending.Dispose();
        _diskStore?.Dispose();
        _folderLock?.Dispose();
        foreach (var signal in _signals)
        {
            signal.Dispose();
        }

        _signals.Clear();
    }

    /// <summary>
    /// Scripted runs, scenes played in place of the game's (the tools' showcase and test scenes) and runs of a
    /// counted number of frames (measurements and screenshots): nobody's progress is at stake, and a test or a
    /// script must never write a player's.
    /// </summary>
    public static bool PlaysByItself(DesktopOptions options) =>
        options.Autoplay || options.Headless || options.ScenesInstead is not null
        || options.Frames is not null || options.ScreenshotPath is not null;
}
