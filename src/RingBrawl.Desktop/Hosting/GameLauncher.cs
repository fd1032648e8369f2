using RingBrawl.Content;
using RingBrawl.Desktop.Options;
using RingBrawl.Desktop.TestScenes;
using RingBrawl.Platform;

namespace RingBrawl.Desktop.Hosting;

/// <summary>
/// Turns the options into a running engine with its first scene loaded. This is where the data folder,
/// the persistent store and the tuning file are set up before the first frame; anything that stops the
/// game from starting comes back as one line, and the host exits with code 1.
/// </summary>
internal static class GameLauncher
{
    public static LaunchResult Prepare(DesktopOptions options)
    {
        ArgumentNullException.ThrowIfNull(options);
        if (options.TuningFile is not null && !File.Exists(options.TuningFile))
        {
            return LaunchResult.Failed($"ringbrawl: the tuning file '{options.TuningFile}' does not exist");
        }

        if (options.DataDirectory is not null)
        {
            try
            {
                Directory.CreateDirectory(options.DataDirectory);
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                return LaunchResult.Failed($"ringbrawl: cannot use the data folder '{options.DataDirectory}': {error.Message}");
            }
        }

        var engine = new Engine(new EngineOptions { Seed = options.Seed ?? Environment.TickCount });
        if (options.TestScene == HandednessTestScene.Name)
        {
            engine.RegisterScene(HandednessTestScene.Name, HandednessTestScene.Build);
        }
        else
        {
            engine.RegisterScene("Arena", ArenaScenery.Build);
        }

        engine.ScreenWidth = options.Width;
        engine.ScreenHeight = options.Height;
        engine.LoadScene(0);
        return LaunchResult.Ready(engine);
    }
}
