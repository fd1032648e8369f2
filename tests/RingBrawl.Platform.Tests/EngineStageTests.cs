/*
 * Checks how an engine fills its stage slots through Install. A stage type names its slot and
 * builds itself through the static members of IEngineStage, and the engine exposes the installed
 * stage through properties such as Physics and AnimationStage. Installing the same type again must
 * return the existing instance, while a different type or an unsuitable one must throw and leave
 * the slot as it was.
 */
using RingBrawl.Platform.Animation;
using RingBrawl.Platform.Interface;
using RingBrawl.Platform.Physics;

namespace RingBrawl.Platform.Tests;

public sealed class EngineStageTests
{
    [Fact]
    public void Asking_for_a_stage_again_hands_back_the_one_in_its_slot_also_after_a_scene_load()
    {
        var engine = new Engine();
        var world = engine.Install<PhysicsWorld>();
        var pointer = engine.Install<UiPointerSystem>();
        var animation = engine.Install<AnimationSystem>();
        // The scene installs a stage itself, so each load asks again for a slot that is already
        // filled.
        engine.RegisterScene("Reloaded", scene => scene.Engine.Install<UiPointerSystem>());
        engine.LoadScene(0);
        engine.LoadScene(0);

        Assert.Same(world, engine.Install<PhysicsWorld>());
        Assert.Same(world, engine.Physics);
        Assert.Same(pointer, engine.Install<UiPointerSystem>());
        Assert.Same(pointer, engine.InterfaceStage);
        Assert.Same(animation, engine.Install<AnimationSystem>());
        Assert.Same(animation, engine.AnimationStage);
    }

    [Fact]
    public void A_slot_filled_by_another_stage_type_refuses_a_second_one()
    {
        var engine = new Engine();
        var standIn = engine.Install<StandInAnimation>();

        var error = Assert.Throws<InvalidOperationException>(engine.Install<AnimationSystem>);

        // The message has to name the stage that holds the slot, not only the one refused.
        Assert.Contains(nameof(StandInAnimation), error.Message, StringComparison.Ordinal);
        Assert.Same(standIn, engine.AnimationStage);
    }

    [Fact]
    public void A_stage_that_cannot_run_in_its_slot_is_refused_and_the_slot_stays_empty()
    {
        var engine = new Engine();

        Assert.Throws<InvalidOperationException>(engine.Install<MisplacedStage>);

        // The refusal must leave nothing behind in the slot.
        Assert.Null(engine.Physics);
    }

    /// <summary>
    /// Claims the same slot as AnimationSystem but is another type, which is all the conflict test
    /// needs, so Run does nothing.
    /// </summary>
    private sealed class StandInAnimation : IFrameStage, IEngineStage<StandInAnimation>
    {
        static EngineSlot IEngineStage<StandInAnimation>.Slot => EngineSlot.Animation;

        static StandInAnimation IEngineStage<StandInAnimation>.Create(Engine engine) => new();

        public void Run(Engine engine)
        {
        }
    }

    /// <summary>A frame stage that claims the physics slot, which needs a simulation.</summary>
    private sealed class MisplacedStage : IFrameStage, IEngineStage<MisplacedStage>
    {
        static EngineSlot IEngineStage<MisplacedStage>.Slot => EngineSlot.Physics;

        static MisplacedStage IEngineStage<MisplacedStage>.Create(Engine engine) => new();

        public void Run(Engine engine)
        {
        }
    }
}
