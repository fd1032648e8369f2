using Raylib_cs;
using RingBrawl.Desktop.Audio;
using RingBrawl.Desktop.Diagnostics;
using RingBrawl.Desktop.Input;
using RingBrawl.Desktop.Options;
using RingBrawl.Desktop.Rendering;
using RingBrawl.Front;
using RingBrawl.Platform;
using RingBrawl.Platform.Diagnostics;
using RingBrawl.Platform.Input;
using RingBrawl.Platform.Preferences;

namespace RingBrawl.Desktop.Hosting;

/// <summary>
/// The native window: feeds the mouse (or a touch), the keyboard and a gamepad in, advances the engine,
/// draws it and plays its sounds, 60 times a second; a few times a second while it is in the background.
/// </summary>
internal static class WindowHost
{
    public const string Title = WindowTitle.Game;

    /// <summary>
    /// Loads the engine's first scene and runs until the window closes, the requested frames are done or a quit
    /// is requested; returns the process exit code. The session's data folder, when the run has one, keeps the
    /// fonts' atlases for the next start and the sound settings.
    /// </summary>
    public static int Run(Engine engine, DesktopOptions options, HostSession session)
    {
        ArgumentNullException.ThrowIfNull(engine);
        ArgumentNullException.ThrowIfNull(options);
        ArgumentNullException.ThrowIfNull(session);

        // The preferences come first: the first level reads them as it starts (whether to open on the guide).
        var preferences = HostPreferences.Open(engine, options, session.FolderPath, session.Log);

        // The scene is built on a worker while this thread opens the window and sets up the sound and the
        // renderer; the engine is not touched here until the scene is done.
        var sceneLoad = Task.Run(() => GameLauncher.LoadFirstScene(engine));
        try
        {
            return Open(engine, options, session, preferences, sceneLoad);
        }
        finally
        {
            // However the window went, the scene is not left half built behind the closing process.
            ((IAsyncResult)sceneLoad).AsyncWaitHandle.WaitOne();
        }
    }

    private static int Open(Engine engine, DesktopOptions options, HostSession session, HostPreferences preferences, Task sceneLoad)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);

        // No multisampling: on a software rasteriser it doubles the frame; the renderer smooths edges itself.
        // Raylib would stop a minimised window's loop outright, and with it the answer to Ctrl+C or a SIGTERM;
        // the background pacer slows it down instead.
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.AlwaysRunWindow);
        var screen = WindowFitting.ReadScreen();
        preferences.Preferences.WindowSizes = WindowFitting.Presets(screen);
        var size = WindowFitting.Opening(options, preferences.Preferences.WindowSize, screen);
        Raylib.InitWindow(size.Width, size.Height, Title);
        if (!Raylib.IsWindowReady())
        {
            Console.Error.WriteLine("ringbrawl: could not open a window (is a display available?)");
            return 1;
        }

        // Where it opens is the window manager's (or the window library's centring, without one): a size that fits
        // the work area leaves its title bar on screen wherever it is centred.

        try
        {
            // Esc is the window library's quit key by default; here it pauses and resumes the bout, and a
            // stray press must not throw a bout away. Closing the window is how the game quits.
            Raylib.SetExitKey(KeyboardKey.Null);

            // A counted run that plays by itself measures what a frame costs, so it is not held to 60 a second.
            // One that a person (or a test's keys and clicks) plays keeps the real pace: its input has to land
            // in the frames it was meant for, however fast the machine.
            var measuresItself = options.Frames is not null && (options.Autoplay || options.ScenesInstead is not null);
            Raylib.SetTargetFPS(measuresItself ? 0 : 60);
            WindowIcon.Apply();
            if (preferences.Preferences.Fullscreen)
            {
                // Borderless at the monitor's own size rather than a change of the monitor's mode, so that
                // F11 brings the window back as it was.
                Raylib.ToggleBorderlessWindowed();
            }

            // Opened before the slow renderer set-up, so a click while the window loads is not lost.
            using var pointerInput = options.Autoplay ? null : PointerInput.Open();
            using var audio = HostAudio.Open(session.Log);
            audio.Apply(preferences.Preferences);

            // Building the font atlases is most of a start; later starts read them from the data folder.
            using var renderer = new SceneRenderer(session.FolderPath is null ? null : Path.Combine(session.FolderPath, "cache"), session.Log);

            // A scene that failed to build throws its own exception here, as it would have on this thread.
            sceneLoad.GetAwaiter().GetResult();
            if (options.OpenScreen is { } openScreen)
            {
                engine.FindFirstActive<FrontMenu>()?.OpenAtStart(openScreen);
            }

            return Loop(engine, options, renderer, pointerInput, audio, preferences, screen, new PlayNotes(session.Log));
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    private static int Loop(
        Engine engine, DesktopOptions options, SceneRenderer renderer, PointerInput? pointerInput, HostAudio audio, HostPreferences preferences, ScreenArea screen, PlayNotes notes)
    {
        // A run of a fixed number of frames, or a scripted one, steps a fixed 1/60 s, so its screenshots are
        // the same every time.
        var fixedStep = options.Frames is not null || options.Autoplay;
        var autoplay = options.Autoplay ? new AutoplaySession(engine, options) : null;
        var devices = new DeviceInput();
        var title = new WindowTitle();
        var measured = MeasuredRun.For(engine, options.Frames);
        var diagnostics = new DiagnosticsOverlay(preferences.Preferences.ShowFrameRate);
        var buttons = new ButtonAreas();

        // Only a person's game goes quiet in the background: a scripted or counted run is watched or measured.
        var pacer = new BackgroundPacer(options.PauseOnFocusLoss && !HostSession.PlaysByItself(options));
        using var held = new HeldPicture();
        for (var frame = 1; !Raylib.WindowShouldClose() && !engine.QuitRequested; frame++)
        {
            measured?.BeginFrame();
            var minimised = Raylib.IsWindowMinimized();
            pacer.Update(Raylib.IsWindowFocused(), minimised);
            if (pacer.WentToBackground)
            {
                engine.Commands.Feed(InputCommand.Suspend);
            }

            audio.SetInBackground(pacer.InBackground);
            var width = Raylib.GetScreenWidth();
            var height = Raylib.GetScreenHeight();
            engine.ScreenWidth = width;
            engine.ScreenHeight = height;
            var frameTime = fixedStep ? HeadlessRunner.FrameTime : Raylib.GetFrameTime();
            pointerInput?.Feed(engine.Pointer, width, height);
            var windowCommands = devices.Feed(engine, forGame: autoplay is null);
            autoplay?.BeforeFrame(frameTime);

            engine.AdvanceFrame(frameTime);
            preferences.Handle(windowCommands);
            Apply(preferences.TakeChanges(), preferences.Preferences, audio, screen);
            diagnostics.AfterFrame(engine, Raylib.GetFrameTime(), preferences.Preferences.ShowFrameRate);
            audio.AfterFrame(engine);
            title.Update(engine);
            notes.AfterFrame(engine, Raylib.IsWindowFocused());

            if (pacer.SkipsPresenting(minimised))
            {
                Raylib.PollInputEvents();
                engine.CarryOutRequestedLoad();
                pacer.Pace();
                continue;
            }

            measured?.Mark(FrameStage.Host);
            Raylib.BeginDrawing();
            Draw(engine, renderer, pacer, held);
            if (diagnostics.IsShown)
            {
                var renderWidth = Raylib.GetRenderWidth();
                var keepClear = buttons.Collect(engine, width > 0 ? (float)renderWidth / width : 1f);
                renderer.DrawDiagnostics(diagnostics.Text, renderWidth, Raylib.GetRenderHeight(), keepClear);
            }

            if (autoplay is not null && !autoplay.AfterDraw())
            {
                Raylib.EndDrawing();
                return 1;
            }

            var last = frame >= options.Frames;
            if (last && options.ScreenshotPath is not null && !ScreenCapture.SavePng(options.ScreenshotPath))
            {
                Raylib.EndDrawing();
                Console.Error.WriteLine($"ringbrawl: could not write the screenshot '{options.ScreenshotPath}'");
                return 1;
            }

            measured?.Mark(FrameStage.Render);
            Raylib.EndDrawing();
            measured?.Mark(FrameStage.Present);

            // The next level loads once this frame is on screen, so no picture shows it before its first frame.
            engine.CarryOutRequestedLoad();
            measured?.EndFrame();
            if (last)
            {
                break;
            }

            pacer.Pace();
        }

        if (measured is not null)
        {
            Console.WriteLine(measured.Describe());
        }

        return 0;
    }

    /// <summary>Carries out what the settings screen or the window's keys changed this frame.</summary>
    private static void Apply(PreferenceChanges changes, PlayerPreferences preferences, HostAudio audio, ScreenArea screen)
    {
        if (changes == PreferenceChanges.None)
        {
            return;
        }

        if (changes.HasFlag(PreferenceChanges.Sound))
        {
            audio.Apply(preferences);
        }

        if (changes.HasFlag(PreferenceChanges.WindowSize) && !preferences.WindowSize.IsNone)
        {
            // A size is a window's: choosing one leaves the full screen for it.
            preferences.Fullscreen = false;
            if (Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode))
            {
                Raylib.ToggleBorderlessWindowed();
            }

            Raylib.SetWindowSize(preferences.WindowSize.Width, preferences.WindowSize.Height);
            WindowFitting.Place(preferences.WindowSize, screen);
        }

        if (preferences.Fullscreen != Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode))
        {
            // Borderless at the monitor's own size rather than a change of the monitor's mode, so that leaving it
            // brings the window back as it was.
            Raylib.ToggleBorderlessWindowed();
        }
    }

    private static void Draw(Engine engine, SceneRenderer renderer, BackgroundPacer pacer, HeldPicture held)
    {
        if (!pacer.InBackground)
        {
            held.Release();
        }

        if (pacer.DrawsInFull || !held.IsHeld)
        {
            renderer.Draw(engine, Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
            if (pacer.KeepsPicture)
            {
                held.Keep();
            }
        }
        else
        {
            held.Show(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        }
    }
}
