/*
 * Makes one write in the middle of a save step throw IOException, then checks that the stored
 * values equal those from before the step. MemoryStore.FailingBatchWrite picks the write that
 * fails, and the theory rows pair a step with that number. Run performs the steps that need no
 * open level, while the level steps act on an ArenaLevel opened beforehand. The last test goes on
 * after a failure and shows that the pending coins are neither lost nor paid twice.
 */
using RingBrawl.Platform;
using RingBrawl.Startup;
using RingBrawl.Tests.Combat;
using RingBrawl.Tests.Support;

namespace RingBrawl.Tests.Startup;

/// <summary>
/// A save step of several keys is kept whole or not at all: the store fails in the middle of the step, as a
/// crash there would stop it, and the saved progress must be exactly what it was before the step began.
/// </summary>
public sealed class SaveStepCrashTests : IDisposable
{
    private readonly Engine _engine = new();

    /// <summary>
    /// No value here is 0, so a step that zeroed a key before failing would show. AllSaved also
    /// takes its list of keys from here.
    /// </summary>
    private static readonly (string Key, int Value)[] SavedBefore =
    [
        ("CurrentLevel", 4), ("PlayerCoins", 40), ("PlayerAddCoins", 121),
        ("PlayerHealthRate", 3), ("PlayerStrengthRate", 2), ("PreviousLooseState", 1),
    ];

    public static TheoryData<string, int> Steps() => new()
    {
        { "level start", 2 },
        { "reset", 2 },
        { "reset", 5 },
        { "start over", 2 },
        { "start over", 6 },
    };

    /// <summary>The steps of a level in the arena, each failing at one of its writes (the last for a purchase: its level).</summary>
    public static TheoryData<string, int> LevelSteps() => new()
    {
        { "victory", 2 },
        { "victory", 3 },
        { "victory", 4 },
        { "defeat", 3 },
        { "health purchase", 2 },
        { "strength purchase", 2 },
    };

    public void Dispose() => _engine.Dispose();

    [Theory]
    [MemberData(nameof(Steps))]
    public void A_step_that_fails_partway_leaves_every_saved_value_as_it_was(string step, int failingWrite)
    {
        var store = Saved();
        store.FailingBatchWrite = failingWrite;

        Assert.Throws<IOException>(() => Run(step, store));

        Assert.All(SavedBefore, saved => Assert.Equal(saved.Value, store[saved.Key]));
    }

    [Theory]
    [MemberData(nameof(LevelSteps))]
    public void A_level_step_that_fails_partway_leaves_every_saved_value_as_the_level_start_left_it(string step, int failingWrite)
    {
        var store = new MemoryStore().With("CurrentLevel", 3).With("PlayerCoins", 500).With("PlayerAddCoins", 21);
        var level = ArenaLevel.Open(store);
        Action act = step switch
        {
            "victory" => () => level.Kill(level.Enemy),
            "defeat" => () => level.Kill(level.Player),
            "health purchase" => level.Actions.UpgradeHealthLevel,
            "strength purchase" => level.Actions.UpgradeStrengthLevel,
            _ => throw new ArgumentOutOfRangeException(nameof(step), step, null),
        };
        // Purchases are made before the bout begins; a victory or a defeat needs one under way.
        if (!step.EndsWith("purchase", StringComparison.Ordinal))
        {
            level.StartBout();
        }

        // A snapshot rather than the numbers above, since opening the level saves values of its
        // own.
        var before = AllSaved(store);
        // Armed after the level is open, because a level start writes a step too and would fail in
        // place of the one under test.
        store.FailingBatchWrite = failingWrite;

        Assert.Throws<IOException>(act);

        Assert.Equal(before, AllSaved(store));
    }

    [Fact]
    public void The_next_level_start_after_a_failed_one_pays_the_pending_reward_once()
    {
        var store = Saved();
        store.FailingBatchWrite = 2;
        Assert.Throws<IOException>(() => Run("level start", store));

        // 0 switches the failure off, so the second level start can finish on the same store.
        store.FailingBatchWrite = 0;
        var bout = Bout.Start(settings: () => SaveAndLoadManager.Store = store);

        // 40 coins plus the pending 121 make 161. The pending amount must then be 0, or a later
        // start would pay it again.
        Assert.Equal(161, bout.Player.Coins);
        Assert.Equal((161, 0), (store["PlayerCoins"], store["PlayerAddCoins"]));
    }

    /// <summary>
    /// A missing key reads as "unset", so a key created by the failed step changes the text as much
    /// as a changed number does.
    /// </summary>
    private static string AllSaved(MemoryStore store) =>
        string.Join(" ", SavedBefore.Select(saved => store.HasKey(saved.Key) ? $"{saved.Key}={store[saved.Key]}" : $"{saved.Key} unset"));

    private static MemoryStore Saved()
    {
        var store = new MemoryStore();
        foreach (var (key, value) in SavedBefore)
        {
            store.With(key, value);
        }

        return store;
    }

    /// <summary>
    /// An unknown step throws ArgumentOutOfRangeException, which Assert.Throws for IOException
    /// rejects, so a mistyped row cannot pass.
    /// </summary>
    private static void Run(string step, MemoryStore store)
    {
        switch (step)
        {
            case "level start":
                Bout.Start(settings: () => SaveAndLoadManager.Store = store);
                break;
            case "reset":
                SaveAndLoadManager.Store = store;
                // A level below 0 asks for a reset, whereas 0 continues from the saved level.
                SaveAndLoadManager.LoadLevel(-1);
                break;
            case "start over":
                SaveAndLoadManager.Store = store;
                SaveAndLoadManager.StartOver();
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(step), step, null);
        }
    }
}
