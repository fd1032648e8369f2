using Raylib_cs;
using RingBrawl.Content.Arena;
using RingBrawl.Platform;
using RingBrawl.Platform.Scenes;
using RingBrawl.Startup;

namespace RingBrawl.Desktop.Hosting;

/// <summary>The window's title names the level being played: "RingBrawl — Level 3".</summary>
internal sealed class WindowTitle
{
    public const string Game = "RingBrawl";

    private Scene? _titled;

    public static string For(string sceneName, int level) =>
        sceneName == ArenaScene.Name && level > 0 ? $"{Game} \u2014 Level {level}" : Game;

    /// <summary>
    /// Called after each frame. The title changes with a newly loaded scene only: a victory raises the level
    /// at once, but the bout that was won is still on screen until the next one loads.
    /// </summary>
    public void Update(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        if (ReferenceEquals(engine.ActiveScene, _titled) || engine.ActiveScene is not { } scene)
        {
            return;
        }

        _titled = scene;
        Raylib.SetWindowTitle(For(scene.Name, LevelSettings.Level));
    }
}
