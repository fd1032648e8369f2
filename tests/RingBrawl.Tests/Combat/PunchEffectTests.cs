/*
 * Checks that each punch event of the handler sets off sparks at its own fist, as many as that
 * fist's first burst asks for. Load builds a fighter with two fists and stores their particle
 * effects and the handler in fields, so each test has to call it before it touches them. The tests
 * then call the handler and count live particles without running a frame in between.
 */
using RingBrawl.Combat;
using RingBrawl.Platform.Effects;
using RingBrawl.Platform.Scenes;
using RingBrawl.Tests.Support;

namespace RingBrawl.Tests.Combat;

public sealed class PunchEffectTests
{
    private ParticleEffect _left = null!;
    private ParticleEffect _right = null!;
    private PunchEffectsHandler _handler = null!;

    [Theory]
    [InlineData("left", 5, 0)]
    [InlineData("right", 0, 9)]
    public void A_fist_event_emits_one_first_burst_at_that_fist(string fist, int leftCount, int rightCount)
    {
        // The fists get different counts, so a swapped pair of effects would show.
        Load(leftBurst: 5, rightBurst: 9);

        if (fist == "left")
        {
            _handler.LeftHandPunchEffect();
        }
        else
        {
            _handler.RightHandPunchEffect();
        }

        Assert.Equal(leftCount, _left.LiveCount);
        Assert.Equal(rightCount, _right.LiveCount);
    }

    [Fact]
    public void An_effect_without_bursts_emits_nothing()
    {
        Load(leftBurst: null, rightBurst: 9);

        _handler.LeftHandPunchEffect();

        Assert.Equal(0, _left.LiveCount);
    }

    private void Load(int? leftBurst, int rightBurst)
    {
        TestScenes.Load(scene =>
        {
            var root = scene.CreateObject("Fighter");
            var left = AddFist(root, "Left Fist", leftBurst);
            var right = AddFist(root, "Right Fist", rightBurst);
            _left = left.SceneObject.GetComponent<ParticleEffect>()!;
            _right = right.SceneObject.GetComponent<ParticleEffect>()!;
            _handler = root.AddComponent(new PunchEffectsHandler { LeftPunchParticles = left, RightPunchParticles = right });
        });
    }

    private static PunchEffect AddFist(SceneObject root, string name, int? burst)
    {
        var fist = root.CreateChild(name);
        var effect = fist.AddComponent<ParticleEffect>();
        // With this off, showing the object plays nothing, so the particles counted come from the
        // handler's call.
        effect.PlayOnShown = false;
        // Room for both bursts together, 5 + 20 = 25 or 9 + 20 = 29, so the cap can't hide a
        // wrongly added second burst.
        effect.MaxParticles = 50;
        if (burst is { } count)
        {
            effect.Bursts.Add(new ParticleBurst(0f, count));

            // Only the first burst sizes the spark.
            effect.Bursts.Add(new ParticleBurst(0.1f, 20));
        }

        return fist.AddComponent(new PunchEffect { MainEffect = effect });
    }
}
