using RingBrawl.Combat;
using RingBrawl.Content.Hud;
using RingBrawl.Events;
using RingBrawl.Platform.Animation;
using RingBrawl.Platform.Interface;
using RingBrawl.Platform.Maths;
using RingBrawl.Platform.Scenes;
using RingBrawl.Startup;
using RingBrawl.Tests.Support;

namespace RingBrawl.Tests.Combat;

/// <summary>
/// A <see cref="Bout"/> whose enemy carries the combo widget as the arena builds it, with the combo's tuning at
/// the loader's defaults. The widget's three controllers play probe definitions that have the combo's
/// parameters but never consume a trigger, so a test can see every trigger the combo set since it last looked.
/// Frames are 1/60 s, as the game runs.
/// </summary>
internal sealed class ComboBout
{
    public const float FrameTime = GameFrames.FrameTime;

    public static readonly Rgba TextColor = new(1f, 1f, 1f, 1f);
    public static readonly Rgba SecondColor = new(1f, 1f, 0f, 1f);
    public static readonly Rgba ThirdColor = new(1f, 0.5f, 0f, 1f);
    public static readonly Rgba LastColor = new(1f, 0f, 0f, 0.5f);

    private ComboBout(Bout bout, DamageMultiplier combo)
    {
        Bout = bout;
        Combo = combo;
        Scaler = combo.ScalerAnimator;
        Shaker = combo.ShakingAnimator;
        TextAnimator = combo.TextAnimator;
        Text = combo.MultiplierText;
    }

    public Bout Bout { get; }

    public DamageMultiplier Combo { get; }

    public AnimationController Scaler { get; }

    public AnimationController Shaker { get; }

    public AnimationController TextAnimator { get; }

    public UiText Text { get; }

    public float Seconds { get; private set; }

    public bool Shaking => Shaker.GetBool(DamageMultiplier.ShakingBool);

    /// <param name="settings">Runs after the loader's defaults are in place, to change them.</param>
    public static ComboBout Start(Action? settings = null)
    {
        DamageMultiplier combo = null!;
        var bout = Bout.Start(enemyDistance: 5f, settings: () =>
        {
            DamageMultSettings.MaxMultiplier = 3f;
            DamageMultSettings.PunchesToIncrease = 2;
            DamageMultSettings.DelayToStartDecreasing = 4f;
            DamageMultSettings.DelayToDecrease = 0.7f;
            DamageMultSettings.MultiplierStep = 0.1f;
            DamageMultSettings.ShakingThreshold = 0.65f;
            DamageMultSettings.SecondColor = SecondColor;
            DamageMultSettings.ThirdColor = ThirdColor;
            DamageMultSettings.LastColor = LastColor;
            settings?.Invoke();
        }, addMore: (scene, _, enemy) =>
        {
            combo = DamageMultiplierWidgetBuilder.Add(scene.CreateScreenCanvas("Screen"), enemy);
            foreach (var animator in (ReadOnlySpan<AnimationController>)[combo.ScalerAnimator, combo.ShakingAnimator, combo.TextAnimator])
            {
                animator.Definition = Probe();
            }

            combo.MultiplierText.Color = TextColor;
        });
        var fixture = new ComboBout(bout, combo);
        fixture.Run(FrameTime);
        return fixture;
    }

    /// <summary>Lands ordinary punches on a fighter between two frames, as the impact events of the animation do.</summary>
    public void Land(int punches, Fighter? victim = null)
    {
        for (var i = 0; i < punches; i++)
        {
            CombatEventsManager.Instance.ToDealDamage(victim ?? Bout.Enemy, 1);
        }
    }

    /// <summary>Frames of 1/60 s for at least the given time; the clock counts whole frames.</summary>
    public void Run(float seconds)
    {
        var frames = GameFrames.For(seconds);
        Bout.Engine.RunSeconds(seconds);
        Seconds += frames * FrameTime;
    }

    /// <summary>Runs frame by frame until the condition holds and gives the time it took; fails after the limit.</summary>
    public float RunUntil(Func<bool> condition, float limitSeconds = 30f)
    {
        var start = Seconds;
        while (!condition())
        {
            Assert.True(Seconds - start < limitSeconds, $"Nothing happened within {limitSeconds} s.");
            Run(FrameTime);
        }

        return Seconds - start;
    }

    /// <summary>Whether the trigger was set since the last look; looking clears it.</summary>
    public static bool Took(AnimationController animator, string trigger)
    {
        var set = animator.GetBool(trigger);
        animator.ResetTrigger(trigger);
        return set;
    }

    public bool TookAppear() => Took(Scaler, UITriggers.Appear);

    public bool TookDisappear() => Took(Scaler, UITriggers.Disappear);

    public bool TookBloat() => Took(TextAnimator, DamageMultiplier.BloatTrigger);

    /// <summary>Forgets every trigger set so far.</summary>
    public void ClearTriggers()
    {
        TookAppear();
        TookDisappear();
        TookBloat();
    }

    private static AnimatorDefinition Probe()
    {
        var definition = new AnimatorDefinition("Probe")
            .AddTrigger(UITriggers.Appear)
            .AddTrigger(UITriggers.Disappear)
            .AddTrigger(DamageMultiplier.BloatTrigger)
            .AddBool(DamageMultiplier.ShakingBool);
        definition.AddState("Idle", new AnimationClip("Probe Idle", 1f, looping: true));
        return definition;
    }
}
