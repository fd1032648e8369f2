/*
 * Loads the whole arena as the game registers it and checks two helpers that run inside it. The
 * mirror test sets one flag on a fighter or on the static GameStates, runs a frame and reads the
 * TestBools fields back by reflection. The analytics test reloads the scene and counts starters
 * and the lines written to a temporary folder.
 */
using RingBrawl.Combat;
using RingBrawl.Content.Arena;
using RingBrawl.Platform;
using RingBrawl.Platform.Diagnostics;
using RingBrawl.Platform.Scenes;
using RingBrawl.Scenery;
using RingBrawl.Startup;
using RingBrawl.Tests.Support;
using RingBrawl.TestSupport;

namespace RingBrawl.Tests.Scenery;

/// <summary>What the arena carries for watching the game: the flags mirror and the analytics start.</summary>
public sealed class DiagnosticsTests : IDisposable
{
    private readonly TempFolder _folder = new();

    /// <summary>
    /// The last name, TiredAfterSpecialAttack, is handled by the default arm of the switch in the
    /// test, so a field added here needs an arm of its own there.
    /// </summary>
    public static TheoryData<string> Mirrored => new(
        nameof(TestBools.PlayerRagdolled), nameof(TestBools.PlayerDead), nameof(TestBools.EnemyRagdolled), nameof(TestBools.EnemyDead),
        nameof(TestBools.DisableControls), nameof(TestBools.DoingSpecialAttack), nameof(TestBools.TiredAfterSpecialAttack));

    public void Dispose()
    {
        _folder.Dispose();
    }

    [Theory]
    [MemberData(nameof(Mirrored))]
    public void Each_flag_and_fighter_state_shows_in_its_own_field_the_next_frame(string field)
    {
        var engine = LoadArena();
        var combat = CombatManager.Instance;
        var mirror = engine.FindFirstActive<TestBools>()!;

        // As at the opening screen: only the controls are disabled.
        engine.Frame(1f / 60f);
        Assert.Equal([nameof(TestBools.DisableControls)], TrueFields(mirror));

        // The opening screen leaves this flag set. It is cleared first so that the field under
        // test is the only one that can be true.
        GameStates.DisableControls = false;
        Action set = field switch
        {
            nameof(TestBools.PlayerRagdolled) => () => combat.Player.Ragdolled = true,
            nameof(TestBools.PlayerDead) => () => combat.Player.IsDead = true,
            nameof(TestBools.EnemyRagdolled) => () => combat.Enemy.Ragdolled = true,
            nameof(TestBools.EnemyDead) => () => combat.Enemy.IsDead = true,
            nameof(TestBools.DisableControls) => () => GameStates.DisableControls = true,
            nameof(TestBools.DoingSpecialAttack) => () => GameStates.DoingSpecialAttack = true,
            _ => () => GameStates.TiredAfterSpecialAttack = true,
        };
        set();
        engine.Frame(1f / 60f);

        // Comparing the whole list also catches a flag that shows in a second field.
        Assert.Equal([field], TrueFields(mirror));
    }

    [Fact]
    public void The_analytics_client_starts_once_over_three_levels_from_the_one_kept_starter()
    {
        var analytics = new AnalyticsClient(_folder.Root, "test");
        var engine = LoadArena(analytics);
        // LoadArena has loaded the scene once already, so these two make three levels.
        engine.LoadScene(0);
        engine.LoadScene(0);

        var starter = Assert.Single(engine.FindAllActive<AnalyticsStarter>());
        // The starter lives in the persistent scene, which is why reloading the level neither
        // removes it nor leaves a second one.
        Assert.Same(engine.PersistentScene, starter.SceneObject.Scene);
        Assert.True(analytics.IsInitialized);
        Assert.Single(File.ReadAllLines(_folder.PathOf(AnalyticsClient.FileName)));
    }

    private static Engine LoadArena(AnalyticsClient? analytics = null)
    {
        var engine = new Engine();
        if (analytics is not null)
        {
            // Has to be set before the scene loads, because the starter begins its work during the
            // load.
            engine.Analytics = analytics;
        }

        ArenaScene.Register(engine, TuningFile.LoadShipped());
        engine.LoadScene(0);
        return engine;
    }

    /// <summary>
    /// Reads the public bool fields by reflection, so a new flag on the mirror is covered without a
    /// change here.
    /// </summary>
    private static string[] TrueFields(TestBools mirror) =>
        [.. typeof(TestBools).GetFields().Where(f => f.FieldType == typeof(bool) && (bool)f.GetValue(mirror)!).Select(f => f.Name)];
}
