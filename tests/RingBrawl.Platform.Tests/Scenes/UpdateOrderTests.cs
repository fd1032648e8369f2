/*
 * Verifies that the repeating callbacks run by the order number of a component's type, lowest
 * first, and by creation order where numbers are equal. The assembly attributes give EarlyRecorder
 * -10 and LateRecorder 10; types without a row take that of their nearest listed base, or 0. The
 * recorders share one log, which the tests filter by callback name and reduce to labels.
 */
using RingBrawl.Platform.Scenes;
using RingBrawl.Platform.Tests.Scenes;
using RingBrawl.Platform.Tests.Support;

[assembly: UpdateOrder(typeof(UpdateOrderTests.EarlyRecorder), -10)]
[assembly: UpdateOrder(typeof(UpdateOrderTests.LateRecorder), 10)]

namespace RingBrawl.Platform.Tests.Scenes;

public sealed class UpdateOrderTests
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so this starts out empty.
    /// </summary>
    private readonly List<string> _log = [];

    public static TheoryData<string> Callbacks => new() { "step", "frame", "after" };

    [Theory]
    [MemberData(nameof(Callbacks))]
    public void Each_repeating_callback_runs_in_the_types_order_then_in_creation_order(string callback)
    {
        // Added the other way round: late ones first, early ones last.
        var engine = TestScenes.Load(scene =>
        {
            Add<LateRecorder>(scene, "late 1");
            Add<OrderRecorder>(scene, "unlisted 1");
            Add<LaterRecorder>(scene, "derived from late");
            Add<EarlyRecorder>(scene, "early 1");
            Add<OrderRecorder>(scene, "unlisted 2");
            Add<EarlyRecorder>(scene, "early 2");
        });

        // Long enough for a physics step to fall due, without which the "step" case would have no
        // entries.
        engine.Frame(0.02f);

        // An entry such as "early 1.frame" is cut at its first dot to "early 1", so labels must
        // not contain dots. "derived from late" shares the number 10 with "late 1" and follows it
        // only because it was created later.
        Assert.Equal(
            ["early 1", "early 2", "unlisted 1", "unlisted 2", "late 1", "derived from late"],
            _log.Where(entry => entry.EndsWith("." + callback, StringComparison.Ordinal)).Select(entry => entry[..entry.IndexOf('.', StringComparison.Ordinal)]));
    }

    [Fact]
    public void A_component_added_during_a_walk_is_not_called_in_it_and_joins_at_its_place_for_the_next_frame()
    {
        var engine = TestScenes.Load(scene =>
        {
            Add<EarlyRecorder>(scene, "early");
            var spawner = Add<LateRecorder>(scene, "spawner");
            // Runs in the middle of the frame walk, at 10, when the place for order 0 has already
            // gone by.
            spawner.OnFirstFrame = () => Add<OrderRecorder>(scene, "added");
            // Comes after the spawner, so it shows that the addition neither skips nor repeats the
            // rest of the walk.
            Add<LaterRecorder>(scene, "last");
        });

        engine.Frame(0.02f);
        var firstFrame = Frames();
        // Frames reads the whole log, so the first frame's entries have to go; firstFrame is a
        // separate list and keeps them.
        _log.Clear();
        engine.Frame(0.02f);

        Assert.Equal(["early", "spawner", "last"], firstFrame);
        Assert.Equal(["early", "added", "spawner", "last"], Frames());
    }

    [Fact]
    public void A_type_takes_the_row_of_its_nearest_listed_base_type_and_an_unlisted_one_runs_at_zero()
    {
        Assert.Equal(10, UpdateOrder.Of(typeof(LaterRecorder)));
        Assert.True(UpdateOrder.IsListed(typeof(LaterRecorder)));
        Assert.Equal(0, UpdateOrder.Of(typeof(OrderRecorder)));
        Assert.False(UpdateOrder.IsListed(typeof(OrderRecorder)));
    }

    [Theory]
    [InlineData(true, "twice")]
    [InlineData(false, "not a component")]
    public void A_table_that_lists_a_type_twice_or_lists_a_non_component_is_refused(bool duplicate, string complaint)
    {
        // With duplicate set, OrderRecorder is listed at both 1 and 2; otherwise the second row
        // names string, which is no Component.
        UpdateOrderAttribute[] rows = [new(typeof(OrderRecorder), 1), new(duplicate ? typeof(OrderRecorder) : typeof(string), 2)];

        var error = Assert.Throws<InvalidOperationException>(() => UpdateOrder.ToTable("Game", rows));

        Assert.Contains(complaint, error.Message, StringComparison.Ordinal);
    }

    private List<string> Frames() =>
        [.. _log.Where(entry => entry.EndsWith(".frame", StringComparison.Ordinal)).Select(entry => entry[..entry.IndexOf('.', StringComparison.Ordinal)])];

    /// <summary>
    /// Label and log are set after AddComponent. For a component added mid-frame, creation has
    /// already run by then, but nothing is lost because these recorders log only repeating
    /// callbacks.
    /// </summary>
    private T Add<T>(Scene scene, string label)
        where T : OrderRecorder, new()
    {
        var recorder = scene.CreateObject(label).AddComponent<T>();
        recorder.Label = label;
        recorder.Log = _log;
        return recorder;
    }

    /// <summary>Writes each repeating callback into the log; unlisted, so it runs at 0.</summary>
    internal class OrderRecorder : Component
    {
        public List<string> Log { get; set; } = [];

        public string Label { get; set; } = "?";

        public Action? OnFirstFrame { get; set; }

        protected override void OnPhysicsStep() => Log.Add($"{Label}.step");

        protected override void OnFrame()
        {
            Log.Add($"{Label}.frame");
            var first = OnFirstFrame;
            // Cleared before the call, so the action runs once at most, even if it throws.
            OnFirstFrame = null;
            first?.Invoke();
        }

        protected override void OnAfterAnimation() => Log.Add($"{Label}.after");
    }

    internal sealed class EarlyRecorder : OrderRecorder;

    internal class LateRecorder : OrderRecorder;

    /// <summary>
    /// Has no row of its own and takes the 10 of LateRecorder.
    /// </summary>
    internal sealed class LaterRecorder : LateRecorder;
}
