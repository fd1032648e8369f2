/*
 * Follows the damage numbers from the blow to the end of their flight. Start sets up a bout with
 * fixed settings, a combo widget and a pool of a chosen size on the enemy, and keeps hold of both.
 * The tests then raise blows on the combat events hub, which shows a number at once, and let time
 * pass with Run to watch it move, fade and go back to the pool by being hidden.
 */
using System.Numerics;
using RingBrawl.Combat;
using RingBrawl.Content.Hud;
using RingBrawl.Events;
using RingBrawl.Hud;
using RingBrawl.Platform.Interface;
using RingBrawl.Platform.Scenes;
using RingBrawl.Startup;
using RingBrawl.Tests.Combat;
using RingBrawl.Tests.Support;

namespace RingBrawl.Tests.Hud;

/// <summary>
/// The damage numbers over the enemy as the arena builds them (a pool beside the combo widget), through the
/// frame loop at 1/60 s, with a life of 1.5 s, a start speed of 5 and fading from half the life.
/// </summary>
public sealed class DamageNumbersTests
{
    private const float Lifetime = 1.5f;
    private const float Speed = 5f;
    private const float FrameTime = GameFrames.FrameTime;

    private Bout _bout = null!;
    private DamageMultiplier _combo = null!;
    private List<DamageMessage> _pool = null!;

    [Theory]
    [InlineData("ordinary", "enemy", true)]
    [InlineData("lethal", "enemy", true)]
    [InlineData("ordinary", "player", false)]
    [InlineData("lethal", "player", false)]
    public void Every_blow_on_the_enemy_shows_its_damage_and_none_on_the_player(string kind, string victim, bool shown)
    {
        Start(poolSize: 3);
        var fighter = _bout.Named(victim);

        // Ordinary and lethal blows are separate calls on the hub, so the numbers have to answer
        // to both.
        if (kind == "lethal")
        {
            CombatEventsManager.Instance.ToDealLethalDamage(fighter, 1234);
        }
        else
        {
            CombatEventsManager.Instance.ToDealDamage(fighter, 1234);
        }

        Assert.Equal(shown, _pool[0].SceneObject.IsShownSelf);
        // The second number stays hidden in all rows, so one blow never takes two.
        Assert.False(_pool[1].SceneObject.IsShownSelf);
        if (shown)
        {
            Assert.Equal("1234", _pool[0].Text.Text);
        }
    }

    [Fact]
    public void A_number_takes_the_combo_colour_of_its_blow()
    {
        Start(poolSize: 3);
        var hub = CombatEventsManager.Instance;

        // The combo rises on every second punch here, so the first blow keeps the starting colour
        // and the second one changes it.
        hub.ToDealDamage(_bout.Enemy, 5);
        hub.ToDealDamage(_bout.Enemy, 5);

        // The combo is built first and hears the blow first, so a number shows the colour that blow made.
        Assert.Equal(ComboBout.TextColor, _pool[0].Text.Color);
        Assert.NotEqual(ComboBout.TextColor, _combo.CurrentColor);
        Assert.Equal(_combo.CurrentColor, _pool[1].Text.Color);
    }

    [Fact]
    public void With_every_number_in_flight_a_blow_shows_none_and_the_first_to_land_is_taken_next()
    {
        Start(poolSize: 3);
        var hub = CombatEventsManager.Instance;

        // Two blows in the same frame take the first two free numbers in list order.
        hub.ToDealDamage(_bout.Enemy, 1);
        hub.ToDealDamage(_bout.Enemy, 2);
        // The half second sets the third number apart from the first two, so they do not all land
        // together.
        Run(0.5f);
        hub.ToDealDamage(_bout.Enemy, 3);
        hub.ToDealDamage(_bout.Enemy, 4);
        // The fourth blow found no free number; its 4 appears nowhere, and no flying number was
        // taken over for it.
        Assert.Equal(["1", "2", "3"], _pool.Select(message => message.Text.Text));
        Assert.All(_pool, message => Assert.True(message.SceneObject.IsShownSelf));

        // The first two end their life first; the next blow takes the lowest of them.
        Run(Lifetime - 0.5f + (2f * FrameTime));
        // The first two have now lived for 1.5 s and two frames, the third for only about 1 s, so
        // it is still in flight.
        Assert.False(_pool[0].SceneObject.IsShownSelf);
        Assert.False(_pool[1].SceneObject.IsShownSelf);
        hub.ToDealDamage(_bout.Enemy, 5);

        // The second entry still reads 2 although it is hidden: landing does not clear the text,
        // the next blow overwrites it.
        Assert.Equal(["5", "2", "3"], _pool.Select(message => message.Text.Text));
        Assert.True(_pool[0].SceneObject.IsShownSelf);
        Assert.False(_pool[1].SceneObject.IsShownSelf);
    }

    [Fact]
    public void Without_random_offsets_a_number_flies_straight_up_and_away_and_slows_to_a_stop_at_the_end_of_its_life()
    {
        Start(poolSize: 1, noOffsets: true);
        // Read before the blow, because the launch already moves the number by its first step.
        var designed = _pool[0].Node.LocalPosition;

        CombatEventsManager.Instance.ToDealDamage(_bout.Enemy, 7);
        var positions = new List<Vector3>();
        // The loop ends with the frame that hides the number, so the last position recorded is
        // where its flight ended.
        while (_pool[0].SceneObject.IsShownSelf)
        {
            Run(FrameTime);
            positions.Add(_pool[0].Node.LocalPosition);
        }

        // From the designed place along (0, 5, 2) all the way (the first step is taken at the launch), covering the distance of a linear slow-down from the start speed.
        var flight = positions[^1] - designed;
        var aim = Vector3.Normalize(new Vector3(0f, 5f, 2f));
        VectorAssert.Near(aim, Vector3.Normalize(flight), 0.0001f);
        // With the speed falling evenly from 5 to 0 over 1.5 s the average is 2.5, which makes
        // 3.75 units, compared to one decimal.
        Assert.Equal(Speed * Lifetime / 2f, flight.Length(), 1);
        var firstStep = Vector3.Distance(positions[1], positions[0]);
        var lastStep = Vector3.Distance(positions[^1], positions[^2]);
        Assert.True(lastStep < firstStep * 0.05f, $"The last step is {lastStep}, the first {firstStep}.");
        // That is 90 to 92 frames at 1/60 s.
        Assert.InRange(positions.Count * FrameTime, Lifetime, Lifetime + (2f * FrameTime));
    }

    [Fact]
    public void A_number_keeps_its_designed_alpha_for_half_its_life_then_fades_out_as_the_life_ends()
    {
        Start(poolSize: 1, noOffsets: true);
        var text = _pool[0].Text;

        CombatEventsManager.Instance.ToDealDamage(_bout.Enemy, 7);
        // Stops one frame short of 0.75 s, where the fade begins, so the alpha must still be
        // exactly 1.
        Run((Lifetime / 2f) - FrameTime);
        Assert.Equal(1f, text.Color.A);

        Run(Lifetime / 4f);
        // About 1.1 s in, halfway through the fade, which runs from 0.75 s to 1.5 s.
        Assert.InRange(text.Color.A, 0.4f, 0.6f);

        // Stops just before the end of the life: the number must still be shown, though almost
        // transparent.
        Run((Lifetime / 4f) - (2f * FrameTime));
        Assert.True(_pool[0].SceneObject.IsShownSelf);
        Assert.InRange(text.Color.A, 0f, 0.05f);
    }

    [Fact]
    public void A_pause_holds_a_number_in_flight_where_it_is_with_its_alpha_and_its_remaining_life()
    {
        Start(poolSize: 1);
        var message = _pool[0];
        CombatEventsManager.Instance.ToDealDamage(_bout.Enemy, 7);
        // Three quarters through its life the number is both moving and fading, so a pause that
        // failed to hold either one would show.
        Run(Lifetime * 0.75f);
        var position = message.Node.LocalPosition;
        var alpha = message.Text.Color.A;

        GameStates.Paused = true;
        // Ten seconds is more than six lifetimes, so a life that ran on during the pause would
        // have ended.
        Run(10f);
        Assert.Equal(position, message.Node.LocalPosition);
        Assert.Equal(alpha, message.Text.Color.A);

        GameStates.Paused = false;
        // 0.75 and 0.2 make 0.95 of the life, so the number still shows; another 0.1 takes it past
        // the end. Both checks together show that the paused time was not counted.
        Run(Lifetime * 0.2f);
        Assert.True(message.SceneObject.IsShownSelf);
        Run(Lifetime * 0.1f);
        Assert.False(message.SceneObject.IsShownSelf);
    }

    private void Start(int poolSize, bool noOffsets = false)
    {
        // The values are given here rather than left to the game's own settings, because the times
        // and distances expected above are worked out from them.
        _bout = Bout.Start(enemyDistance: 5f, settings: () =>
        {
            DamageMultSettings.MaxMultiplier = 3f;
            DamageMultSettings.PunchesToIncrease = 2;
            DamageMultSettings.MultiplierStep = 0.1f;
            DamageMultSettings.DelayToStartDecreasing = 4f;
            DamageMultSettings.DelayToDecrease = 0.7f;
            DamageMultSettings.SecondColor = ComboBout.SecondColor;
            DamageMultSettings.ThirdColor = ComboBout.ThirdColor;
            DamageMultSettings.LastColor = ComboBout.LastColor;
            UISettings.MessageLifetime = Lifetime;
            UISettings.MessageSpeed = Speed;
            UISettings.LifetimeFadingThreshold = 0.5f;
            // With both offsets at zero the start and the aim are fixed, which the flight test
            // needs to compare the path exactly.
            UISettings.RandomOffsetStartPosition = noOffsets ? 0f : 1f;
            UISettings.RandomOffsetFinalPosition = noOffsets ? 0f : 2f;
        }, addMore: (scene, _, enemy) =>
        {
            // The combo has to be added before the numbers: blows reach the two in that order, and
            // the other way round a number would show the colour from before its blow.
            _combo = DamageMultiplierWidgetBuilder.Add(scene.CreateScreenCanvas("Screen"), enemy);
            DamageNumbersBuilder.Add(scene, enemy, poolSize);
        });
        _pool = _bout.Enemy.SceneObject.GetComponent<DamgeMessagesController>()!.MessagesPull;
        Run(FrameTime);
    }

    private void Run(float seconds) => _bout.Engine.RunSeconds(seconds);
}
