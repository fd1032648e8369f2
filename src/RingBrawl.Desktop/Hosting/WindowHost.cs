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

    /// <summary>Runs until the window closes, the requested frames are done or a quit is requested; returns the process exit code.</summary>
    public static int Run(Engine engine, DesktopOptions options)
    {
        ArgumentNullException.ThrowIfNull(engine);
        ArgumentNullException.ThrowIfNull(options);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        var flags = ConfigFlags.ResizableWindow | ConfigFlags.Msaa4xHint;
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
            Raylib.SetTargetFPS(60);

            // Opened before the slow renderer set-up, so a click while the window loads is not lost.
            using var pointerInput = options.Autoplay ? null : PointerInput.Open();
            using var renderer = new SceneRenderer();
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
        for (var frame = 1; !Raylib.WindowShouldClose() && !engine.QuitRequested; frame++)
        {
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
            if (last)
            {
                break;
            }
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
