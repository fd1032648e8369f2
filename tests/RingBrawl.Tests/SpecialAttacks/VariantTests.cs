/*
 * Checks what sets the attack variants apart: the cone of the wave, the preview area of the single
 * blasts, and the two stages of AOEMultipleAttack with their own charge times, effects and bones.
 * The Variant helpers create and attach the attack inside the holder callback of AttackBout.Alone,
 * and the tests then drive it through AttackCharge and AttackRelease. In the two-stage attack a
 * release moves on to the other stage, so the order of calls decides which settings apply. Preview
 * events are recorded by a listener that is added after the bout is built.
 */
using System.Numerics;
using RingBrawl.Combat;
using RingBrawl.Events;
using RingBrawl.Platform.Animation;
using RingBrawl.Platform.Effects;
using RingBrawl.Platform.Scenes;
using RingBrawl.SpecialAttacks;

using RingBrawl.Tests.Support;

namespace RingBrawl.Tests.SpecialAttacks;

public sealed class VariantTests
{
    private const float Range = 3f;

    /// <summary>
    /// The cone is half the attack angle, 90 / 2 = 45. With binding switched off, 25 is the cone
    /// the effect had from the start, as the test sets none.
    /// </summary>
    [Theory]
    [InlineData(true, 45f)]
    [InlineData(false, 25f)]
    public void A_wave_fans_its_blast_and_ground_effect_over_its_angle(bool bound, float expectedCone)
    {
        ParticleEffect main = null!, preview = null!;
        AttackBout.Alone(holder =>
        {
            main = holder.CreateChild("Main").AddComponent<ParticleEffect>();
            preview = holder.CreateChild("Preview").AddComponent<ParticleEffect>();
            return Variant<WaveAttack>(holder, 90f)
                .Tuned(c =>
                {
                    c.MainEffect = main;
                    c.PreviewEffect = preview;
                    c.BoundMainEffectWithValues = bound;
                    c.BoundPreviewEffectWithValues = bound;
                });
        });

        Assert.Equal(expectedCone, main.ConeAngle);
        Assert.Equal(expectedCone, preview.ConeAngle);
    }

    [Theory]
    [InlineData(typeof(AOESingleAttack))]
    [InlineData(typeof(WaveAttack))]
    public void A_single_blast_shows_its_area_from_the_charge_to_the_blast_whether_or_not_it_hits(Type kind)
    {
        ParticleEffect main = null!;
        var bout = AttackBout.Alone(holder =>
        {
            main = Hidden(holder, "Main");
            return Variant(kind, holder, 90f).Tuned(c => c.MainEffect = main);
        });
        var previews = Previews();
        // One unit beyond the range guarantees a miss, so the preview going off and the main
        // effect appearing cannot be results of a hit.
        bout.PlacePlayer(Range + 1f);

        bout.Attack.AttackCharge();
        Assert.Equal(["on"], previews);
        bout.Attack.AttackRelease(bout.FromEnemyToPlayer, 0f, Range + 1f);

        Assert.Equal(["on", "off"], previews);
        Assert.True(main.SceneObject.IsShownSelf);
        Assert.Equal(100, bout.Player.Health);
    }

    /// <summary>
    /// The animation speed is the clip length divided by the charge time of the current stage, so
    /// that the clip fills the charge: 1.2 / 2 = 0.6 for the first stage and 1.2 / 0.6 = 2 for the
    /// second.
    /// </summary>
    [Fact]
    public void Each_stage_of_the_two_stage_blast_plays_its_charge_clip_over_its_own_charge_time()
    {
        var bout = AttackBout.Alone(holder => Variant<AOEMultipleAttack>(holder, 360f).Tuned(c => { c.ChargeDuration = 2f; c.AddChargeDuration = 0.6f; }));
        var attack = (AOEMultipleAttack)bout.Attack;
        var clip = new AnimationClip("Charge", 1.2f);

        attack.SetChargeClipDuration(clip);
        attack.AttackCharge();
        Assert.Equal(0.6f, bout.EnemyAnimator.GetFloat(EnemyParameters.ChargeSpeedModifier), 5);
        // The release is what moves the attack to its second stage; whether it hits is irrelevant
        // here. The clip is handed over again afterwards, so that the speed is worked out with
        // AddChargeDuration.
        attack.AttackRelease(Vector3.UnitZ, 0f, Range + 1f);

        attack.SetChargeClipDuration(clip);
        attack.AttackCharge();
        Assert.Equal(2f, bout.EnemyAnimator.GetFloat(EnemyParameters.ChargeSpeedModifier), 5);
    }

    /// <summary>
    /// The area is announced once for both stages: the first charge switches it on, the first
    /// release leaves it on, and the second release switches it off. Each stage shows its own
    /// preview and main effect, which is why the other stage's effect is checked to be still
    /// hidden.
    /// </summary>
    [Fact]
    public void The_two_stage_blast_shows_its_area_from_the_first_charge_to_the_second_blast_and_each_blast_hits_on_its_own()
    {
        ParticleEffect main = null!, addMain = null!, preview = null!, addPreview = null!;
        var bout = AttackBout.Alone(holder =>
        {
            main = Hidden(holder, "Main");
            addMain = Hidden(holder, "Second Main");
            preview = Hidden(holder, "Preview");
            addPreview = Hidden(holder, "Second Preview");
            return Variant<AOEMultipleAttack>(holder, 360f)
                .Tuned(c =>
                {
                    c.MainEffect = main;
                    c.AddMainEffect = addMain;
                    c.PreviewEffect = preview;
                    c.AddPreviewEffect = addPreview;
                });
        });
        var attack = (AOEMultipleAttack)bout.Attack;
        var previews = Previews();

        bout.PlacePlayer(1f);
        attack.AttackCharge();
        Assert.True(preview.SceneObject.IsShownSelf);
        Assert.False(addPreview.SceneObject.IsShownSelf);
        attack.AttackRelease(bout.FromEnemyToPlayer, 0f, 1f);
        Assert.True(main.SceneObject.IsShownSelf);
        Assert.False(addMain.SceneObject.IsShownSelf);
        Assert.True(attack.NowSecondAttack);
        var afterFirst = bout.Player.Health;

        // The player moves out of range between the blasts, so the second one must miss although
        // the first hit. Health therefore stays at its value after the first blast, and the log
        // holds one knockdown.
        bout.PlacePlayer(Range + 0.5f);
        attack.AttackCharge();
        Assert.True(addPreview.SceneObject.IsShownSelf);
        attack.AttackRelease(bout.FromEnemyToPlayer, 0f, Range + 0.5f);

        Assert.True(addMain.SceneObject.IsShownSelf);
        Assert.False(attack.NowSecondAttack);
        Assert.Equal(["on", "off"], previews);
        Assert.True(afterFirst < 100);
        Assert.Equal(afterFirst, bout.Player.Health);
        Assert.Single(bout.Log, line => line.StartsWith("knockdown", StringComparison.Ordinal));
    }

    /// <summary>
    /// The two bones get different positions, so the effect's place tells which one it follows. The
    /// position is updated while frames run, hence one frame before each check; the release in
    /// between switches the stage without any charge.
    /// </summary>
    [Fact]
    public void The_charge_effect_follows_the_bone_of_the_stage_under_way()
    {
        ParticleEffect charge = null!;
        SceneObject first = null!, second = null!;
        var bout = AttackBout.Alone(holder =>
        {
            first = holder.CreateChild("First Bone");
            first.Node.Position = new Vector3(1f, 2f, 3f);
            second = holder.CreateChild("Second Bone");
            second.Node.Position = new Vector3(-1f, 1f, 0f);
            charge = holder.CreateChild("Charge").AddComponent<ParticleEffect>();
            return Variant<AOEMultipleAttack>(holder, 360f)
                .Tuned(c =>
                {
                    c.ChargeEffect = charge;
                    c.ChargingBone = first.Node;
                    c.AdditionalChargeBone = second.Node;
                });
        });

        bout.Run(1);
        Assert.Equal(first.Node.Position, charge.Node.Position);

        bout.Attack.AttackRelease(Vector3.UnitZ, 0f, Range + 1f);
        bout.Run(1);
        Assert.Equal(second.Node.Position, charge.Node.Position);
    }

    /// <summary>
    /// The returned list is live and keeps growing as events arrive. Events raised before this call
    /// are missed, so it has to be called after the bout is built and before the first charge.
    /// </summary>
    private static List<string> Previews()
    {
        var log = new List<string>();
        CombatEventsManager.Instance.OnDrawPreviewEnable += _ => log.Add("on");
        CombatEventsManager.Instance.OnDrawPreviewDisable += _ => log.Add("off");
        return log;
    }

    private static T Variant<T>(SceneObject holder, float angle)
        where T : SpecialAttack, new() => (T)Variant(new T(), holder, angle);

    /// <summary>
    /// Any type other than WaveAttack yields an AOESingleAttack, so a new kind in the test data
    /// needs a branch here or it would silently test the wrong class.
    /// </summary>
    private static SpecialAttack Variant(Type kind, SceneObject holder, float angle) =>
        Variant(kind == typeof(WaveAttack) ? new WaveAttack() : new AOESingleAttack(), holder, angle);

    /// <summary>
    /// The values are set before the attack is attached, so the component already has them when it
    /// joins the holder. Tests can still override them through Tuned.
    /// </summary>
    private static SpecialAttack Variant(SpecialAttack attack, SceneObject holder, float angle)
    {
        attack.AttackRange = Range;
        attack.AttackAngle = angle;
        attack.ChargeDuration = 1f;
        if (attack is AOEMultipleAttack multiple)
        {
            multiple.AddChargeDuration = 1f;
        }

        return holder.AddComponent(attack);
    }

    /// <summary>
    /// Starting hidden makes IsShownSelf meaningful: a later true can only come from something
    /// having shown the effect.
    /// </summary>
    private static ParticleEffect Hidden(SceneObject holder, string name)
    {
        var effect = holder.CreateChild(name).AddComponent<ParticleEffect>();
        effect.SceneObject.SetShown(false);
        return effect;
    }
}
