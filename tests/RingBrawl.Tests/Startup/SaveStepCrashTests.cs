using RingBrawl.Startup;
using RingBrawl.Tests.Combat;
using RingBrawl.Tests.Support;

namespace RingBrawl.Tests.Startup;

/// <summary>
/// A save step of several keys is kept whole or not at all: the store fails in the middle of the step, as a
/// crash there would stop it, and the saved progress must be exactly what it was before the step began.
/// </summary>
public sealed class SaveStepCrashTests
{
    private static readonly (string Key, int Value)[] SavedBefore =
    [
        ("CurrentLevel", 4), ("PlayerCoins", 40), ("PlayerAddCoins", 121),
        ("PlayerHealthRate", 3), ("PlayerStrengthRate", 2), ("PreviousLooseState", 1),
    ];

    public SaveStepCrashTests() => GameStatics.Reset();

    public static TheoryData<string, int> Steps() => new()
    {
        { "level start", 2 },
        { "reset", 2 },
        { "reset", 5 },
    };

    [Theory]
    [MemberData(nameof(Steps))]
    public void A_step_that_fails_partway_leaves_every_saved_value_as_it_was(string step, int failingWrite)
    {
        var store = Saved();
        store.FailingBatchWrite = failingWrite;

        Assert.Throws<IOException>(() => Run(step, store));

        Assert.All(SavedBefore, saved => Assert.Equal(saved.Value, store[saved.Key]));
    }

    [Fact]
    public void The_next_level_start_after_a_failed_one_pays_the_pending_reward_once()
    {
        var store = Saved();
        store.FailingBatchWrite = 2;
        Assert.Throws<IOException>(() => Run("level start", store));

        store.FailingBatchWrite = 0;
        var bout = Bout.Start(settings: () => SaveAndLoadManager.Store = store);

        Assert.Equal(161, bout.Player.Coins);
        Assert.Equal((161, 0), (store["PlayerCoins"], store["PlayerAddCoins"]));
    }

    private static MemoryStore Saved()
    {
        var store = new MemoryStore();
        foreach (var (key, value) in SavedBefore)
        {
            store.With(key, value);
        }

        return store;
    }

    private static void Run(string step, MemoryStore store)
    {
        switch (step)
        {
            case "level start":
                Bout.Start(settings: () => SaveAndLoadManager.Store = store);
                break;
            case "reset":
                SaveAndLoadManager.Store = store;
                SaveAndLoadManager.LoadLevel(-1);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(step), step, null);
        }
    }
}
