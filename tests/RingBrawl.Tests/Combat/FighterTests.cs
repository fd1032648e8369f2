/*
 * Tests a fighter's health, damage roll and view cone on a scene with two fighters, "a" under test
 * and "b" as its opponent. The test framework makes a new instance per test, so the constructor
 * resets the settings and Dispose ends the engine each time. A test changes FighterSettings before
 * it calls Load, which builds the scene, links the fighters and starts logging health and death
 * events. The log records those events in the order they are raised, which lets a test assert
 * sequence as well as values.
 */
using System.Numerics;
using RingBrawl.Combat;
using RingBrawl.Content.Hud;
using RingBrawl.Events;
using RingBrawl.Platform;
using RingBrawl.Platform.Interface;
using RingBrawl.Platform.Scenes;
using RingBrawl.Startup;
using RingBrawl.Tests.Support;

namespace RingBrawl.Tests.Combat;

public sealed class FighterTests : IDisposable
{
    private readonly Engine _engine = new();

    /// <summary>
    /// Filled by the handlers that Load subscribes; a test clears it after its own set-up writes,
    /// which are announced too.
    /// </summary>
    private readonly List<string> _log = [];
    private TestFighter _fighter = null!;
    private TestFighter _opponent = null!;

    public FighterTests() => Bout.UseSettings();

    public void Dispose() => _engine.Dispose();

    [Fact]
    public void A_negative_health_stores_zero_and_only_the_first_zero_is_a_death()
    {
        Load();
        _fighter.MaxHealth = 50;
        _fighter.Health = 50;
        _log.Clear();

        _fighter.Health = -5;
        _fighter.Health = 0;

        Assert.Equal(0, _fighter.Health);
        // The health event precedes the death event, and the fighter does not yet count as dead
        // while the death handlers run. The second write of zero is announced but raises no second
        // death.
        Assert.Equal(["health a 0", "dying a (alive)", "health a 0"], _log);
        Assert.True(_fighter.IsDead);
    }

    [Fact]
    public void Every_health_write_is_announced_even_without_a_change()
    {
        Load();
        _fighter.MaxHealth = 50;
        _fighter.Health = 30;
        _log.Clear();

        _fighter.Health = 30;
        // 80 is above the maximum of 50, so the stored and announced value is 50.
        _fighter.Health = 80;

        Assert.Equal(["health a 30", "health a 50"], _log);
    }

    [Fact]
    public void Lowering_the_maximum_leaves_health_above_it_until_the_next_write()
    {
        Load();
        _fighter.MaxHealth = 100;
        _fighter.Health = 90;

        _fighter.MaxHealth = 60;

        Assert.Equal(90, _fighter.Health);
        // Writing the value back to itself looks idle, but the setter applies the new maximum,
        // taking 90 down to 60.
        _fighter.Health = _fighter.Health;
        Assert.Equal(60, _fighter.Health);
    }

    [Theory]
    [InlineData(1000, 500, 500)]
    [InlineData(1000, 5000, 1000)]
    [InlineData(1000, 0, 1)]
    [InlineData(1000, -3, 1)]

    // Limits the wrong way round: only a value below the lower limit escapes the upper one.
    [InlineData(0, 100, 0)]
    [InlineData(0, 0, 1)]
    public void Maximum_health_is_clamped_lower_limit_first(int settingsMaximum, int value, int expected)
    {
        // Set after the constructor has put the settings in place and before the scene is built,
        // so this limit is the one in force.
        FighterSettings.MaxHealth = settingsMaximum;
        Load();

        _fighter.MaxHealth = value;

        Assert.Equal(expected, _fighter.MaxHealth);
    }

    [Fact]
    public void With_a_maximum_health_limit_of_zero_the_first_health_write_is_a_death()
    {
        FighterSettings.MaxHealth = 0;
        Load();
        _fighter.MaxHealth = 100;

        // The limit of zero has already turned the maximum of 100 into 0, so this write is cut to
        // 0 and counts as a death.
        _fighter.Health = 100;

        Assert.Equal(0, _fighter.Health);
        Assert.True(_fighter.IsDead);
    }

    [Theory]
    [InlineData(35, 50, 0.7f)]
    [InlineData(0, 50, 0f)]
    [InlineData(50, 50, 1f)]
    public void Health_percentage_is_the_fraction_of_the_maximum(int health, int maximum, float expected)
    {
        Load();
        _fighter.MaxHealth = maximum;
        _fighter.Health = health;

        // Health and maximum are whole numbers, so 35 of 50 must be divided as floats; an integer
        // division would give 0.
        Assert.Equal(expected, _fighter.HealthPercentage, 6);
    }

    [Theory]
    [InlineData(1f, 1f, 25, 23, 26)]
    [InlineData(1f, 1f, 9, 9, 9)]
    [InlineData(1f, 1.5f, 25, 34, 39)]

    // The multiplier that counts is the one of the fighter who takes the blow.
    [InlineData(1.5f, 1f, 25, 23, 26)]
    public void Each_damage_read_rolls_within_a_tenth_around_the_scaled_base(
        float ownMultiplier, float opponentMultiplier, int baseDamage, int lowest, int highest)
    {
        Load(ownMultiplier, opponentMultiplier);
        _fighter.Damage = baseDamage;

        var rolls = new SortedSet<int>();
        for (var i = 0; i < 500; i++)
        {
            // Every read of Damage rolls anew. The set drops repeats and sorts, so it can be
            // compared with the whole expected range, and 500 reads make a missed value among at
            // most six practically impossible. The range is lopsided: 25 reaches 2 down but only 1
            // up, and 9 does not vary.
            rolls.Add(_fighter.Damage);
        }

        Assert.Equal(Enumerable.Range(lowest, highest - lowest + 1), rolls);
    }

    [Theory]
    [InlineData(0f, 0f, true)]
    [InlineData(44.9f, 0f, true)]
    [InlineData(-44.9f, 0f, true)]
    [InlineData(45f, 0f, false)]
    [InlineData(-45f, 0f, false)]
    [InlineData(180f, 0f, false)]

    // Straight ahead but far above: the height difference counts.
    [InlineData(0f, 2.5f, false)]
    public void The_opponent_is_in_view_strictly_inside_half_the_cone(float headingDegrees, float height, bool inView)
    {
        Load();
        _fighter.AutoAttackAngle = 90f;
        var radians = headingDegrees * MathF.PI / 180f;
        // Places the opponent 2 units away on the ground, with heading 0 along +z. Raised by 2.5,
        // it stands about 51 degrees above the line of sight, outside the half cone of 45.
        _opponent.Node.Position = new Vector3(MathF.Sin(radians) * 2f, height, MathF.Cos(radians) * 2f);

        Assert.Equal(inView, _fighter.IsOpponentInView);
    }

    private void Load(float ownMultiplier = 1f, float opponentMultiplier = 1f)
    {
        var engine = _engine;
        DamageMultiplier ownCombo = null!;
        DamageMultiplier opponentCombo = null!;
        engine.RegisterScene("Duel", scene =>
        {
            var hubs = scene.CreateObject("Hubs");
            hubs.AddComponent<CombatEventsManager>();
            hubs.AddComponent<StatesEventsManager>();
            hubs.AddComponent<UIEventsManager>();
            var canvas = scene.CreateScreenCanvas("Screen");
            (_fighter, ownCombo) = AddFighter(scene, canvas, "a");
            (_opponent, opponentCombo) = AddFighter(scene, canvas, "b");
        });
        // Loading runs the builder above, so the fighters, their combos and the event hubs can be
        // used only from here on.
        engine.LoadScene(0);

        // Held where the case needs it, as if that many punches had landed.
        ownCombo.Multiplier = ownMultiplier;
        opponentCombo.Multiplier = opponentMultiplier;

        // Linked both ways, because a fighter's damage is scaled by its opponent's multiplier and
        // its view test needs the opponent's position.
        _fighter.SetOpponent(_opponent);
        _opponent.SetOpponent(_fighter);
        _opponent.Node.Position = new Vector3(0f, 0f, 2f);
        // Subscribed last, so nothing raised while the scene is set up reaches the log.
        UIEventsManager.Instance.OnHealthChanging += fighter => _log.Add($"health {((Fighter)fighter).SceneObject.Name} {fighter.Health}");
        CombatEventsManager.Instance.OnDying += deadman =>
            _log.Add($"dying {deadman.SceneObject.Name} ({(deadman.IsDead ? "dead" : "alive")})");
    }

    private static (TestFighter Fighter, DamageMultiplier Combo) AddFighter(Scene scene, Canvas canvas, string name)
    {
        // The combo and the fighter share one object; the combo is handed back as well so that
        // Load can set its multiplier directly.
        var root = scene.CreateObject(name);
        var combo = DamageMultiplierWidgetBuilder.Add(canvas, root);
        return (root.AddComponent<TestFighter>(), combo);
    }
}
