using RingBrawl.Autoplay;
using RingBrawl.Content.Arena;
using RingBrawl.Platform;
using RingBrawl.Startup;

namespace RingBrawl.Benchmarks;

/// <summary>
/// The real arena, registered twice in one engine (with its crowd and with empty stands), played by the
/// scripted player into the thick of a bout.
/// </summary>
internal sealed class FightingArena
{
    private readonly AutoPlayer _player;
    private readonly int _withCrowd;
    private readonly int _withoutCrowd;

    public FightingArena(int seed = 3)
    {
        Engine = new Engine(new EngineOptions { Seed = seed });
        var tuning = TuningFile.LoadShipped();
        _withCrowd = ArenaScene.Register(Engine, tuning, crowd: true);
        _withoutCrowd = ArenaScene.Register(Engine, tuning, crowd: false);
        _player = new AutoPlayer(seed);
    }

    public Engine Engine { get; }

    /// <summary>
    /// Loads the level and plays past the start and the first exchange, calling <paramref name="afterFrame"/>
    /// after each frame.
    /// </summary>
    public void StartBout(bool crowd, Action? afterFrame = null)
    {
        Engine.LoadScene(crowd ? _withCrowd : _withoutCrowd);
        _player.Restart();
        while (_player.Phase != AutoPlayerPhase.Fighting)
        {
            Step();
            afterFrame?.Invoke();
        }

        for (var i = 0; i < 120; i++)
        {
            Step();
            afterFrame?.Invoke();
        }
    }

    public void Step()
    {
        _player.BeforeFrame(Engine, BoutRunner.FrameTime);
        Engine.Frame(BoutRunner.FrameTime);
    }
}
