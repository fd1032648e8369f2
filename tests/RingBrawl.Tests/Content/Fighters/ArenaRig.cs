using RingBrawl.Content.Arena;
using RingBrawl.Content.Fighters;
using RingBrawl.Platform;
using RingBrawl.Tests.Support;
using RingBrawl.TestSupport;

namespace RingBrawl.Tests.Content.Fighters;

/// <summary>The arena with both fighters and a physics world, as the game and the showcase build it.</summary>
internal sealed class ArenaRig
{
    private ArenaRig(Engine engine, ArenaSceneryParts fighters)
    {
        Engine = engine;
        Player = fighters.Player;
        Enemy = fighters.Enemy;
    }

    public Engine Engine { get; }

    public FighterRig Player { get; }

    public FighterRig Enemy { get; }

    public static ArenaRig Load()
    {
        ArenaSceneryParts? fighters = null;
        var engine = PhysicsScenes.Load(scene => fighters = ArenaSceneryBuilder.Build(scene));
        return new ArenaRig(engine, fighters!);
    }

    /// <summary>Frames of one physics step each, for the given seconds.</summary>
    public void Run(float seconds) => Engine.RunSteps((int)MathF.Round(seconds / PhysicsScenes.Step));
}
