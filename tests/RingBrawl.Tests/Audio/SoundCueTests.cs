/*
 * Checks the sounds the arena asks for by raising game events, pressing buttons or playing a whole
 * bout, then reading the requests the engine holds. Each test builds its own arena with a fixed
 * seed or a level with set coins, and acts through the managers' Instance properties, so the arena
 * must be loaded before any event is raised. Requests last only until the next frame replaces
 * them, so the tests read them once around every frame: reading less often would miss sounds, and
 * reading twice would count them double.
 */
using RingBrawl.Audio;
using RingBrawl.Autoplay;
using RingBrawl.Combat;
using RingBrawl.Content.Arena;
using RingBrawl.Events;
using RingBrawl.Platform;
using RingBrawl.Platform.Audio;
using RingBrawl.Platform.Interface;
using RingBrawl.SpecialAttacks;
using RingBrawl.Startup;
using RingBrawl.Tests.Support;

namespace RingBrawl.Tests.Audio;

/// <summary>Which sound the arena asks for on which event, and how blows vary, all without a sound device.</summary>
public sealed class SoundCueTests
{
    /// <summary>
    /// The actions are lambdas because this table is built before the test has loaded its arena;
    /// the managers are looked up only when an action runs. Expected sounds stand in the order they
    /// are heard.
    /// </summary>
    public static TheoryData<string, Action, GameSound[]> Events => new()
    {
        { "the player's punch lands", () => CombatEventsManager.Instance.ToDealDamage(CombatManager.Instance.Enemy, 3), [GameSound.PlayerPunch] },
        { "the enemy's punch lands", () => CombatEventsManager.Instance.ToDealDamage(CombatManager.Instance.Player, 3), [GameSound.EnemyPunch] },
        { "the finishing blow, which wins the bout", () => CombatEventsManager.Instance.ToDealLethalDamage(CombatManager.Instance.Enemy, 3), [GameSound.Cheer, GameSound.FinishingBlow, GameSound.VictorySting] },
        { "a knockdown", () => CombatEventsManager.Instance.ToKnockDown(600f, 2f), [GameSound.Knockdown] },
        { "a special charges", () => CombatEventsManager.Instance.ToEnablePreviewDraw(CombatManager.Instance.Enemy.SpecialAttacks[0]), [GameSound.SpecialCharge] },
        { "a special is let go", () => CombatEventsManager.Instance.ToDisablePreviewDraw(CombatManager.Instance.Enemy.SpecialAttacks[0]), [GameSound.SpecialRelease] },
        { "the pull takes hold", () => CombatEventsManager.Instance.ToAccelerateRotation(), [GameSound.Pull] },
        { "the bout begins", () => StatesEventsManager.Instance.ToFinishMatchStart(), [GameSound.Bell] },
        { "a victory: the crowd at once, the sting a beat later", () => StatesEventsManager.Instance.ToActivateVictory(), [GameSound.Cheer, GameSound.VictorySting] },
        { "a defeat", () => StatesEventsManager.Instance.ToActivateDefeat(), [GameSound.Boo, GameSound.DefeatSting] },
        { "a pause is silent", () => StatesEventsManager.Instance.ToEnablePause(), [] },
    };

    [Theory]
    [MemberData(nameof(Events))]
    public void Each_event_asks_for_its_own_sound(string _, Action raise, GameSound[] expected)
    {
        var engine = Arena(seed: 5);

        raise();
        // Sounds asked for by the event itself are read before the first frame clears them. The
        // second of frames that follows catches those that come later, such as the sting after the
        // cheer.
        var heard = SoundLog.Sounds(engine);
        for (var frame = 0; frame < 60; frame++)
        {
            engine.Frame(1f / 60f);
            heard.AddRange(SoundLog.Sounds(engine));
        }

        // The whole list is compared, so an extra, repeated or misplaced sound fails too, and the
        // pause row demands a full second of silence.
        Assert.Equal(expected, heard);
    }

    [Fact]
    public void A_button_clicks_as_it_goes_down_and_a_locked_one_stays_silent()
    {
        var level = ArenaLevel.Open(new MemoryStore().With("PlayerCoins", 150));
        level.Frames(30);

        SoundCueTests.Press(level, level.HealthUpgrade.SceneObject);
        // Other sounds of the purchase are filtered out; what is left must be exactly one click.
        Assert.Equal([GameSound.ButtonPress], SoundLog.Sounds(level.Engine).Where(static sound => sound == GameSound.ButtonPress));
        // The pointer has to come up first, or the next press would not be a fresh one.
        level.Engine.Pointer.Feed(false, level.HealthUpgrade.SceneObject.GetComponent<UiRect>()!.ScreenRect.Center);
        level.Frames(60);

        // 50 coins left: both cards are locked now.
        SoundCueTests.Press(level, level.StrengthUpgrade.SceneObject);
        Assert.DoesNotContain(GameSound.ButtonPress, SoundLog.Sounds(level.Engine));
    }

    [Fact]
    public void Blows_spread_in_pitch_and_loudness_within_their_limits_and_never_twice_the_same()
    {
        var pitches = Flurry(seed: 5, punches: 200);

        // Pitch varies to both sides of 1, while loudness is only ever lowered from 1.
        Assert.All(pitches, request =>
        {
            Assert.InRange(request.Pitch, 1f - SoundCueListener.PitchSpread, 1f + SoundCueListener.PitchSpread);
            Assert.InRange(request.Volume, 1f - SoundCueListener.VolumeSpread, 1f);
        });

        // Spread over the whole range, not bunched: a drone is a run of equal or nearly equal pitches.
        var values = pitches.Select(static request => request.Pitch).ToArray();
        // The full range is twice the spread wide, so the blows must cover more than three
        // quarters of it.
        Assert.True(values.Max() - values.Min() > 1.5f * SoundCueListener.PitchSpread, "the pitches do not use their range");
        // Pairs each pitch with the one after it, so only neighbouring blows have to differ.
        Assert.All(values.Zip(values.Skip(1)), pair => Assert.NotEqual(pair.First, pair.Second));
        var mean = values.Average();
        var deviation = Math.Sqrt(values.Average(value => (value - mean) * (value - mean)));
        // An even spread of plus or minus s has a deviation of about 0.58 s, and bunching lowers
        // it. These bounds are plain numbers, unlike the checks above, so a change of PitchSpread
        // may call for new ones.
        Assert.InRange(deviation, 0.03, 0.06);
    }

    [Fact]
    public void The_spread_replays_with_the_seed_and_changes_with_another()
    {
        // Each call builds a fresh arena, so equal lists mean that the seed alone decides the
        // variation.
        Assert.Equal(Flurry(seed: 9, punches: 20), Flurry(seed: 9, punches: 20));
        Assert.NotEqual(Flurry(seed: 9, punches: 20), Flurry(seed: 10, punches: 20));
    }

    [Fact]
    public void Each_step_up_of_the_combo_sounds_higher_than_the_last()
    {
        var engine = Arena(seed: 5);
        var steps = new List<float>();
        var enemy = CombatManager.Instance.Enemy;

        for (var punch = 0; punch < 12 * DamageMultSettings.PunchesToIncrease; punch++)
        {
            // Health is refilled before each punch, so the bout can't end before the combo has
            // climbed.
            enemy.Health = enemy.MaxHealth;
            CombatEventsManager.Instance.ToDealDamage(enemy, 1);
            engine.Frame(1f / 60f);
            steps.AddRange(SoundLog.Requests(engine).Where(static request => request.Sound == (int)GameSound.ComboStep).Select(static request => request.Pitch));
        }

        // With no steps heard, the pairwise check below would pass without testing anything.
        Assert.True(steps.Count >= 3, $"{steps.Count} combo steps heard");
        // Neighbouring steps may share a pitch, so a ceiling is allowed, but the last must still
        // be above the first.
        Assert.All(steps.Zip(steps.Skip(1)), pair => Assert.True(pair.Second >= pair.First));
        Assert.True(steps[^1] > steps[0]);
    }

    [Theory]
    [InlineData(40, 140, true)]
    [InlineData(250, 150, false)] // a purchase counts down
    public void A_counting_coins_panel_ticks_for_as_long_as_it_counts_upwards_in_pitch_when_the_coins_rise(int start, int final, bool rising)
    {
        var engine = Arena(seed: 5);
        var ticks = new List<SoundRequest>();

        // The final amount comes before the starting one here, the reverse of this test's own
        // parameters.
        UIEventsManager.Instance.ToValidateCoinsContinuous(final, start, new UiText());
        for (var frame = 0; frame < 240; frame++)
        {
            ticks.AddRange(SoundLog.Requests(engine).Where(static request => request.Sound == (int)GameSound.CoinTick));
            engine.Frame(1f / 60f);
        }

        // Counting time divided by the time between ticks. With a speed of 0.5 and an interval of
        // 0.1, say, that is 2 s / 0.1 s = 20 ticks, and 18 to 22 would pass. The 240 frames, 4
        // seconds, must outlast the count.
        var expected = 1f / UISettings.CoinsCounterSpeed / SoundCueListener.CoinTickInterval;
        Assert.InRange(ticks.Count, expected - 2, expected + 2);
        var pitches = ticks.Select(static tick => tick.Pitch).ToArray();
        // For falling coins the last pitch must only be no higher than the first.
        Assert.Equal(rising, pitches[^1] > pitches[0]);
    }

    [Fact]
    public void A_scripted_bout_is_heard_from_the_bell_through_its_blows_to_the_finishing_blow_and_the_outcome()
    {
        var engine = Arena(seed: 3);
        var heard = new List<GameSound>();
        var runner = new BoutRunner(engine, new AutoPlayer(3));
        var crowdLevels = new List<float>();
        void Listen()
        {
            heard.AddRange(SoundLog.Sounds(engine));
            crowdLevels.Add(engine.Audio.AmbienceLevel);
        }

        // Asked before every frame: what the previous frame asked for is still there to read.
        runner.ShouldStop = () =>
        {
            Listen();
            return false;
        };

        var result = runner.PlayOne(1);
        // The hook runs before frames, so what the bout's last frame asked for is still unread.
        // The extra second after it lets the delayed sting sound.
        Listen();
        for (var frame = 0; frame < 60; frame++)
        {
            engine.Frame(1f / 60f);
            Listen();
        }

        Assert.True(result!.Finished, result.Describe());
        Assert.Equal(GameSound.Bell, heard[0]);
        Assert.Contains(GameSound.PlayerPunch, heard);
        Assert.Contains(GameSound.EnemyPunch, heard);
        var sting = result.Victory ? GameSound.VictorySting : GameSound.DefeatSting;
        Assert.True(heard.IndexOf(GameSound.FinishingBlow) < heard.IndexOf(sting), string.Join(' ', heard));

        // The crowd swells with the action: louder at its loudest than at the bell.
        Assert.True(crowdLevels.Max() > CrowdExcitement.BoutLevel + 0.2f, $"the crowd peaked at {crowdLevels.Max()}");
    }

    /// <summary>
    /// Leaves the pointer held down after its one frame; a caller that presses again must release
    /// it first.
    /// </summary>
    private static void Press(ArenaLevel level, Platform.Scenes.SceneObject widget)
    {
        level.Engine.Pointer.Feed(true, widget.GetComponent<UiRect>()!.ScreenRect.Center);
        level.Frames(1);
    }

    /// <summary>
    /// Lands the punches one per frame and collects the request each makes. Requests are read
    /// before the frame runs, since that frame clears them.
    /// </summary>
    private static List<SoundRequest> Flurry(int seed, int punches)
    {
        var engine = Arena(seed);
        var requests = new List<SoundRequest>();
        for (var punch = 0; punch < punches; punch++)
        {
            // A big health pool: no punch may end the bout.
            CombatManager.Instance.Enemy.Health = CombatManager.Instance.Enemy.MaxHealth;
            CombatEventsManager.Instance.ToDealDamage(CombatManager.Instance.Enemy, 1);
            requests.AddRange(SoundLog.Requests(engine).Where(static request => request.Sound == (int)GameSound.PlayerPunch));
            engine.Frame(1f / 60f);
        }

        return requests;
    }

    /// <summary>
    /// The scene has to be registered before it can be loaded by its index, 0. The seed goes to the
    /// engine, which makes the variation repeatable.
    /// </summary>
    private static Engine Arena(int seed)
    {
        var engine = new Engine(new EngineOptions { Seed = seed });
        ArenaScene.Register(engine, TuningFile.LoadShipped());
        engine.LoadScene(0);
        return engine;
    }
}
