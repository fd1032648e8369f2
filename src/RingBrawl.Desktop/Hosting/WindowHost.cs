using Raylib_cs;
using RingBrawl.Desktop.Input;
using RingBrawl.Desktop.Options;
using RingBrawl.Desktop.Rendering;
using RingBrawl.Match;
using RingBrawl.Platform;

namespace RingBrawl.Desktop.Hosting;

/// <summary>The native window: feeds the mouse (or a touch) in as the finger, advances the engine and draws it, 60 times a second.</summary>
internal static class WindowHost
{
    public const string Title = "RingBrawl";

    /// <summary>
    /// Runs until the window closes, the requested frames are done or a quit is requested; returns the process
    /// exit code. The data folder, when the run has one, keeps the fonts' atlases for the next start.
    /// </summary>
    public static int Run(Engine engine, DesktopOptions options, string? dataFolder = null)
    {
        ArgumentNullException.ThrowIfNull(engine);
        ArgumentNullException.ThrowIfNull(options);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);

        // No multisampling: on a software rasteriser it doubles the frame; the renderer smooths edges itself.
        var flags = ConfigFlags.ResizableWindow;
        if (options.Fullscreen)
        {
            flags |= ConfigFlags.FullscreenMode;
        }

        Raylib.SetConfigFlags(flags);

        // Full screen takes the monitor's own resolution (Raylib reads a zero size as "the monitor's").
        Raylib.InitWindow(options.Fullscreen ? 0 : options.Width, options.Fullscreen ? 0 : options.Height, Title);
        if (!Raylib.IsWindowReady())
        {
            Console.Error.WriteLine("ringbrawl: could not open a window (is a display available?)");
            return 1;
        }

        try
        {
            // Esc is the window library's quit key by default; here it pauses and resumes the bout, and a
            // stray press must not throw a bout away. Closing the window is how the game quits.
            Raylib.SetExitKey(KeyboardKey.Null);

            // A run that ends by a frame count measures what a frame costs, so it is not held to 60 a second.
            Raylib.SetTargetFPS(options.Frames is null ? 60 : 0);

            // Opened before the slow renderer set-up, so a click while the window loads is not lost.
            using var pointerInput = options.Autoplay ? null : PointerInput.Open();

            // Building the font atlases is most of a start; later starts read them from the data folder.
            using var renderer = new SceneRenderer(dataFolder is null ? null : Path.Combine(dataFolder, "cache"));
            return Loop(engine, options, renderer, pointerInput);
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    private static int Loop(Engine engine, DesktopOptions options, SceneRenderer renderer, PointerInput? pointerInput)
    {
        // A run of a fixed number of frames, or a scripted one, steps a fixed 1/60 s, so its screenshots are
        // the same every time.
        var fixedStep = options.Frames is not null || options.Autoplay;
        var autoplay = options.Autoplay ? new AutoplaySession(engine, options) : null;
        var measured = MeasuredRun.For(engine, options.Frames);
        for (var frame = 1; !Raylib.WindowShouldClose() && !engine.QuitRequested; frame++)
        {
            measured?.BeginFrame();
            var width = Raylib.GetScreenWidth();
            var height = Raylib.GetScreenHeight();
            engine.ScreenWidth = width;
            engine.ScreenHeight = height;
            var frameTime = fixedStep ? HeadlessRunner.FrameTime : Raylib.GetFrameTime();
            pointerInput?.Feed(engine.Pointer, width, height);
            autoplay?.BeforeFrame(frameTime);

            PressQueuedKeys(engine);

            engine.Frame(frameTime);

            Raylib.BeginDrawing();
            renderer.Draw(engine, Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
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

            Raylib.EndDrawing();
            measured?.EndFrame();
            if (last)
            {
                break;
            }
        }

        if (measured is not null)
        {
            Console.WriteLine(measured.Describe());
        }

        return 0;
    }

    /// <summary>
    /// The keyboard's pause: each Esc runs the same actions as the pause and resume buttons, in a scene that
    /// has them. The presses are read from the window's queue, not from the key's state at the frame: a quick
    /// tap goes down and up between two frames and would leave no state to see.
    /// </summary>
    private static void PressQueuedKeys(Engine engine)
    {
        for (var key = (KeyboardKey)Raylib.GetKeyPressed(); key != KeyboardKey.Null; key = (KeyboardKey)Raylib.GetKeyPressed())
        {
            if (key == KeyboardKey.Escape && engine.FindFirstActive<ButtonActions>() is not null)
            {
                ButtonActions.TogglePause();
            }
        }
    }
}
