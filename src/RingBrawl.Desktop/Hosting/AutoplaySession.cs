using RingBrawl.Autoplay;
using RingBrawl.Desktop.Options;
using RingBrawl.Platform;

namespace RingBrawl.Desktop.Hosting;

/// <summary>
/// The scripted player in a window: feeds the pointer before each frame, reports each bout when it is over,
/// starts watching the next one once the player's press on the outcome menu has loaded the level, and saves
/// numbered screenshots at a fixed interval of game time when asked to.
/// </summary>
internal sealed class AutoplaySession
{
    private readonly Engine _engine;
    private readonly AutoPlayer _player;
    private readonly BoutTracker _tracker = new();
    private readonly float? _interval;
    private readonly string? _folder;
    private float _nextShot;
    private int _shots;
    private int _bout = 1;
    private Platform.Scenes.Scene? _scene;
    private bool _reported;

    public AutoplaySession(Engine engine, DesktopOptions options)
    {
        _engine = engine;
        _player = new AutoPlayer(engine.Random.Seed);
        _interval = options.ScreenshotEvery;
        _folder = options.OutputDirectory;
        BeginBout();
    }

    public void BeforeFrame(float frameTime) => _player.BeforeFrame(_engine, frameTime);

    /// <summary>Call between drawing and presenting; false when a screenshot could not be written.</summary>
    public bool AfterDraw()
    {
        if (_interval is { } interval && _folder is not null && _engine.Time.GameTime >= _nextShot)
        {
            _shots++;
            _nextShot = _engine.Time.GameTime + interval;
            var path = Path.Combine(_folder, $"autoplay-{_shots:000}.png");
            if (!ScreenCapture.SavePng(path))
            {
                Console.Error.WriteLine($"ringbrawl: could not write the screenshot '{path}'");
                return false;
            }
        }

        if (!ReferenceEquals(_engine.ActiveScene, _scene))
        {
            _bout++;
            BeginBout();
        }
        else if (!_reported && _tracker.AfterFrame(_engine, _player) is { } result)
        {
            Console.WriteLine(result.Describe());
            _reported = true;

            // A bout that never ended has no menu to press; the level is loaded again for the next one.
            if (!result.Finished)
            {
                _engine.LoadScene(_engine.ActiveSceneIndex);
            }
        }

        return true;
    }

    private void BeginBout()
    {
        _scene = _engine.ActiveScene;
        _reported = false;
        _player.Restart();
        _tracker.Begin(_engine, _bout);
    }
}
