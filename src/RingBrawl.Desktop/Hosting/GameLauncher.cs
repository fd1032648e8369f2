using RingBrawl.Content.Arena;
using RingBrawl.Desktop.Options;
using RingBrawl.Platform;
using RingBrawl.Platform.Diagnostics;
using RingBrawl.Platform.Storage;
using RingBrawl.Startup;

namespace RingBrawl.Desktop.Hosting;

/// <summary>
/// Turns the options into an engine with its scenes registered, ready for <see cref="LoadFirstScene"/>. What a
/// window needs, the data folder, the saved progress and the tuning file are all checked here, before any
/// window opens: anything that stops the game from starting comes back as one line, and the host exits with
/// code 1.
/// </summary>
internal static class GameLauncher
{
    public static LaunchResult Prepare(DesktopOptions options)
    {
        ArgumentNullException.ThrowIfNull(options);
        if (!options.Headless
            && (WindowPreflight.FindProblem(options, Environment.GetEnvironmentVariable) ?? WindowPreflight.DisplayProblem(Environment.GetEnvironmentVariable)) is { } windowProblem)
        {
            return LaunchResult.Failed(windowProblem);
        }

        TuningFile tuning;
        try
        {
            tuning = options.TuningFile is null ? TuningFile.LoadShipped() : TuningFile.Load(options.TuningFile);
        }
        catch (TuningFileException error)
        {
            return LaunchResult.Failed($"ringbrawl: {error.Message}");
        }

        var engine = new Engine(new EngineOptions { Seed = options.Seed ?? Environment.TickCount });
        HostSession session;
        try
        {
            session = HostSession.Open(options, engine);
        }
        catch (DataFolderException error)
        {
            return LaunchResult.Failed($"ringbrawl: {error.Message}");
        }

        try
        {
            Load(engine, session, options, tuning);
        }
        catch
        {
            session.Dispose();
            throw;
        }

        return LaunchResult.Ready(engine, session);
    }

    private static void Load(Engine engine, HostSession session, DesktopOptions options, TuningFile tuning)
    {
        engine.Log = session.Log;
        GameState.Of(engine).Store = session.Store;

        // The game starts it once its first level is up (AnalyticsStarter); scenes played in its place do not.
        engine.Analytics = new AnalyticsClient(session.FolderPath, GameVersion.Current, session.Log);

        // An unseeded run that went strangely can only be replayed with its seed.
        session.Log.Note($"started with seed {engine.Random.Seed} (--seed {engine.Random.Seed} plays the same run again)");
        if (options.ScenesInstead is { } registerScenes)
        {
            registerScenes(engine);
        }
        else
        {
            ArenaScene.Register(engine, tuning);
        }

        engine.ScreenWidth = options.Width;
        engine.ScreenHeight = options.Height;
    }

    /// <summary>
    /// Builds the first scene. It touches nothing of the window's, so the window host runs it on a worker while
    /// the window, the sound and the renderer are set up; each of the two is a good part of a start.
    /// </summary>
    public static void LoadFirstScene(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        engine.LoadScene(0);
    }
}
