/*
 * Gives the particle tests a running engine with a single effect in it. Create loads a scene, lets
 * the test configure the effect and returns the engine, the holder and the effect together; Run
 * then steps the engine. Run rounds to the nearest whole number of frames, so 2.5 s at 0.01 s
 * makes 250.
 */
using RingBrawl.Platform.Effects;
using RingBrawl.Platform.Scenes;
using RingBrawl.Platform.Tests.Support;

namespace RingBrawl.Platform.Tests.Effects;

/// <summary>One scene with one particle effect, configured before the scene starts, run in fixed frames.</summary>
internal sealed class EffectScene
{
    private EffectScene(Engine engine, SceneObject holder, ParticleEffect effect)
    {
        Engine = engine;
        Holder = holder;
        Effect = effect;
    }

    public Engine Engine { get; }

    public SceneObject Holder { get; }

    public ParticleEffect Effect { get; }

    public static EffectScene Create(Action<ParticleEffect> configure, int seed = 1, bool shown = true)
    {
        // Filled in by the callback below, which has to run before Load returns, since the
        // constructor call takes both.
        SceneObject holder = null!;
        ParticleEffect effect = null!;
        var engine = TestScenes.Load(
            scene =>
            {
                holder = scene.CreateObject("effect");
                // Visibility is settled before the effect is added, so a hidden holder is hidden
                // from the effect's first moment.
                holder.SetShown(shown);
                effect = holder.AddComponent<ParticleEffect>();
                configure(effect);
            },
            new EngineOptions { Seed = seed });
        return new EffectScene(engine, holder, effect);
    }

    /// <summary>Runs whole frames until the given seconds have passed.</summary>
    public void Run(float seconds, float frameTime = 0.01f) =>
        Engine.RunFrames((int)MathF.Round(seconds / frameTime), frameTime);
}
