using RingBrawl.Platform;

namespace RingBrawl.Autoplay;

/// <summary>
/// Plays scripted bouts through the real frame loop at a fixed 60 Hz, without a window. Between bouts
/// the level is loaded again, as the menus do.
/// </summary>
public sealed class BoutRunner
{
    public const float FrameTime = 1f / 60f;

    private readonly Engine _engine;
    private readonly AutoPlayer _player;
    private readonly BoutTracker _tracker = new();

    public BoutRunner(Engine engine, AutoPlayer player)
    {
        _engine = engine;
        _player = player;
    }

    /// <summary>Frames run so far, over all bouts.</summary>
    public long Frames { get; private set; }

    /// <summary>Stops the run before the next frame when it returns true (a frame budget), as a quit request does.</summary>
    public Func<bool>? ShouldStop { get; set; }

    /// <summary>Plays the bout on the level that is loaded now; null when stopped before it ended.</summary>
    public BoutResult? PlayOne(int number)
    {
        _player.Restart();
        _tracker.Begin(_engine, number);
        while (!_engine.QuitRequested && ShouldStop?.Invoke() != true)
        {
            _player.BeforeFrame(_engine, FrameTime);
            _engine.Frame(FrameTime);
            Frames++;
            if (_tracker.AfterFrame(_engine, _player) is { } result)
            {
                return result;
            }
        }

        return null;
    }

    /// <summary>Plays bouts one after another, reloading the level in between; stops at an unfinished bout.</summary>
    public IEnumerable<BoutResult> Play(int bouts)
    {
        for (var number = 1; number <= bouts; number++)
        {
            if (number > 1)
            {
                _engine.LoadScene(_engine.ActiveSceneIndex);
            }

            if (PlayOne(number) is not { } result)
            {
                yield break;
            }

            yield return result;
            if (!result.Finished)
            {
                yield break;
            }
        }
    }
}
