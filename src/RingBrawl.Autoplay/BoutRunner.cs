using RingBrawl.Platform;
using RingBrawl.Platform.Diagnostics;

namespace RingBrawl.Autoplay;

/// <summary>
/// Plays scripted bouts through the real frame loop at a fixed 60 Hz, without a window. A bout ends at the
/// death (and the loser's fall); the next one begins when the scripted player has pressed the outcome
/// menu's button and the level has loaded again, as it does for a person.
/// </summary>
public sealed class BoutRunner
{
    public const float FrameTime = 1f / 60f;

    /// <summary>Far longer than the menu takes to come up and be pressed; past it the run stops instead of hanging.</summary>
    public const float MaxSecondsToNextLevel = 30f;

    private readonly Engine _engine;
    private readonly AutoPlayer _player;
    private readonly BoutTracker _tracker = new();

    public BoutRunner(Engine engine, AutoPlayer player)
    {
        _engine = engine;
        _player = player;
    }

    /// <summary>Frames run so far, over all bouts and the menus between them.</summary>
    public long Frames { get; private set; }

    /// <summary>Times each frame when set (a measured run).</summary>
    public FrameTimeRecorder? FrameTimes { get; set; }

    /// <summary>Called after every frame (a measuring run reads the engine's stage probe there).</summary>
    public Action? AfterFrame { get; set; }

    /// <summary>Stops the run before the next frame when it returns true (a frame budget), as a quit request does.</summary>
    public Func<bool>? ShouldStop { get; set; }

    /// <summary>Plays the bout on the level that is loaded now; null when stopped before it ended.</summary>
    public BoutResult? PlayOne(int number)
    {
        _player.Restart();
        _tracker.Begin(_engine, number);
        while (!_engine.QuitRequested && ShouldStop?.Invoke() != true)
        {
            Step();
            if (_tracker.AfterFrame(_engine, _player) is { } result)
            {
                return result;
            }
        }

        return null;
    }

    /// <summary>
    /// Runs frames, the scripted player pressing on through the outcome's menu, until the next level has
    /// loaded; false when it did not within a generous time, or the run was stopped.
    /// </summary>
    public bool PlayOnToNextLevel()
    {
        var scene = _engine.ActiveScene;
        var limit = Frames + (long)(MaxSecondsToNextLevel / FrameTime);
        while (ReferenceEquals(_engine.ActiveScene, scene))
        {
            if (_engine.QuitRequested || ShouldStop?.Invoke() == true || Frames >= limit)
            {
                return false;
            }

            Step();
        }

        return true;
    }

    /// <summary>Plays bouts one after another, each next level loaded from the menu; stops at an unfinished bout.</summary>
    public IEnumerable<BoutResult> Play(int bouts)
    {
        for (var number = 1; number <= bouts; number++)
        {
            if (number > 1 && !PlayOnToNextLevel())
            {
                yield break;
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

    private void Step()
    {
        FrameTimes?.BeginFrame();
        _player.BeforeFrame(_engine, FrameTime);
        _engine.Frame(FrameTime);
        FrameTimes?.EndFrame(_engine.Time.RunningSlowly);
        Frames++;
        AfterFrame?.Invoke();
    }
}
