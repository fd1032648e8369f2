/*
 * Checks how keyboard and gamepad state becomes a steering direction and a set of commands. A test
 * fills a fake keyboard or pad, passes it to KeyboardAndPadFeed.Feed with an engine's Steering and
 * Commands, runs Engine.Frame, and only then reads the results. Most tests do this once through
 * FeedOnce; the last two feed the same engine over several frames to check how long input lasts
 * and that it allocates nothing.
 */
using System.Numerics;
using RingBrawl.Platform.Input;

namespace RingBrawl.Platform.Tests.Input;

public sealed class KeyboardAndPadFeedTests
{
    /// <summary>
    /// About 0.7071, the size of each component of a vector of length 1 at 45 degrees.
    /// </summary>
    private static readonly float Diagonal = MathF.Sqrt(0.5f);

    /// <summary>
    /// Each row holds a label, the held keys and the expected direction. The label only tells the
    /// cases apart in the test results.
    /// </summary>
    public static TheoryData<string, string, Vector2> KeySteering => new()
    {
        { "nothing", "", Vector2.Zero },
        { "W walks in", "W", new Vector2(0f, 1f) },
        { "the up arrow is W", "Up", new Vector2(0f, 1f) },
        { "S backs off", "S", new Vector2(0f, -1f) },
        { "D circles right", "D", new Vector2(1f, 0f) },
        { "the left arrow is A", "Left", new Vector2(-1f, 0f) },
        { "a diagonal is no faster", "W+D", new Vector2(Diagonal, Diagonal) },
        { "arrows and letters mix", "Down+A", new Vector2(-Diagonal, -Diagonal) },
        { "opposites cancel", "A+D", Vector2.Zero },
        { "the same way twice is still one", "W+Up", new Vector2(0f, 1f) },
    };

    [Theory]
    [MemberData(nameof(KeySteering))]
    public void Held_keys_steer_in_whole_directions(string _, string keys, Vector2 expected)
    {
        var (steering, _) = FeedOnce(FakeKeyboard.Holding(keys), null);

        Assert.Equal(expected.X, steering.Direction.X, 5);
        Assert.Equal(expected.Y, steering.Direction.Y, 5);
    }

    /// <summary>
    /// The first stick has length 0.22 and counts as at rest. The second has length 0.5 and passes
    /// unchanged, so leaning less steers less and the dead zone is not subtracted. The third has
    /// length 1.41 and is scaled down to 1, giving 0.7071 on each axis.
    /// </summary>
    public static TheoryData<string, Vector2, string, bool, Vector2> PadSteering => new()
    {
        { "a stick at rest", new Vector2(0.1f, -0.2f), "", true, Vector2.Zero },
        { "a stick past its dead zone keeps its lean", new Vector2(0.3f, 0.4f), "", true, new Vector2(0.3f, 0.4f) },
        { "a stick off its square is cut to length 1", new Vector2(1f, 1f), "", true, new Vector2(Diagonal, Diagonal) },
        { "the d-pad is like the keys", Vector2.Zero, "DPadRight+DPadUp", true, new Vector2(Diagonal, Diagonal) },
        { "the d-pad wins over the stick", new Vector2(0f, -1f), "DPadLeft", true, new Vector2(-1f, 0f) },
        { "a pad that is not connected steers nothing", new Vector2(0f, 1f), "DPadUp", false, Vector2.Zero },
    };

    [Theory]
    [MemberData(nameof(PadSteering))]
    public void A_connected_pad_steers_with_the_d_pad_and_the_stick_past_its_dead_zone(
        string _, Vector2 stick, string buttons, bool connected, Vector2 expected)
    {
        var pad = new FakeGamepad { IsConnected = connected, LeftStick = stick };
        foreach (var button in buttons.Split('+', StringSplitOptions.RemoveEmptyEntries))
        {
            pad.Held.Add(Enum.Parse<PadButton>(button));
        }

        var (steering, _) = FeedOnce(new FakeKeyboard(), pad);

        Assert.Equal(expected.X, steering.Direction.X, 5);
        Assert.Equal(expected.Y, steering.Direction.Y, 5);
    }

    [Fact]
    public void Keys_win_over_a_leaning_stick()
    {
        var (steering, _) = FeedOnce(FakeKeyboard.Holding("D"), new FakeGamepad { LeftStick = new Vector2(0f, 1f) });

        // The sideways key alone decides; a mix with the stick would leave something in y.
        Assert.Equal(new Vector2(1f, 0f), steering.Direction);
    }

    [Theory]
    [InlineData("Space", "", InputCommand.Confirm)]
    [InlineData("Enter", "", InputCommand.Confirm)]
    [InlineData("KeypadEnter", "", InputCommand.Confirm)]
    [InlineData("Enter", "LeftAlt", InputCommand.None)] // Alt+Enter is the window's
    [InlineData("Space", "RightAlt", InputCommand.Confirm)]
    [InlineData("Enter+LeftAlt", "", InputCommand.None)] // a quick Alt+Enter, both down and up within the frame
    [InlineData("Tab+RightShift", "", InputCommand.FocusPrevious)]
    [InlineData("Escape", "", InputCommand.TogglePause)]
    [InlineData("Tab", "", InputCommand.FocusNext)]
    [InlineData("Tab", "LeftShift", InputCommand.FocusPrevious)]
    [InlineData("Down", "", InputCommand.FocusNext)]
    [InlineData("Right", "", InputCommand.FocusNext)]
    [InlineData("Up", "", InputCommand.FocusPrevious)]
    [InlineData("Left", "", InputCommand.FocusPrevious)]
    [InlineData("W", "", InputCommand.None)] // the letters only steer
    [InlineData("Space+Escape", "", InputCommand.Confirm | InputCommand.TogglePause)]
    public void Key_presses_give_their_commands(string pressed, string held, InputCommand expected)
    {
        // Pressed keys are not added to the held ones, so a row can describe a key that went down
        // and up within one frame, or one held since earlier.
        var keyboard = FakeKeyboard.Holding(held);
        foreach (var key in FakeKeyboard.Parse(pressed))
        {
            keyboard.Pressed.Add(key);
        }

        var (_, commands) = FeedOnce(keyboard, null);

        // Compares the whole set of flags, so an extra command fails the test as much as a missing
        // one.
        Assert.Equal(expected, commands.Latched);
    }

    [Theory]
    [InlineData(PadButton.South, true, InputCommand.Confirm)]
    [InlineData(PadButton.Start, true, InputCommand.TogglePause)]
    [InlineData(PadButton.DPadDown, true, InputCommand.FocusNext)]
    [InlineData(PadButton.DPadLeft, true, InputCommand.FocusPrevious)]
    [InlineData(PadButton.South, false, InputCommand.None)]
    public void Pad_presses_give_their_commands_while_the_pad_is_connected(PadButton button, bool connected, InputCommand expected)
    {
        // The last row keeps the press but disconnects the pad, so the connection alone must
        // suppress the command.
        var pad = new FakeGamepad { IsConnected = connected };
        pad.Pressed.Add(button);

        var (_, commands) = FeedOnce(new FakeKeyboard(), pad);

        Assert.Equal(expected, commands.Latched);
    }

    /// <summary>
    /// In frame 0 W is held and Space pressed, giving 1/True. In frame 1 only W is left, giving
    /// 1/False. Before frame 2 W is let go, giving 0/False.
    /// </summary>
    [Fact]
    public void Commands_last_one_frame_and_steering_until_the_keys_are_let_go()
    {
        var engine = new Engine();
        var keyboard = FakeKeyboard.Holding("W");
        keyboard.Pressed.Add(Key.Space);
        var seen = new List<string>();

        for (var frame = 0; frame < 3; frame++)
        {
            if (frame == 2)
            {
                keyboard.Held.Clear();
            }

            KeyboardAndPadFeed.Feed(engine.Steering, engine.Commands, keyboard, null);
            // A press belongs to one frame, so it is removed once fed; left in the set, Space
            // would confirm again in the next frame.
            keyboard.Pressed.Clear();
            engine.Frame(0.02f);
            seen.Add($"{engine.Steering.Direction.Y}/{engine.Commands.Has(InputCommand.Confirm)}");
        }

        Assert.Equal(["1/True", "1/False", "0/False"], seen);
    }

    [Fact]
    public void Reading_the_keys_and_a_pad_every_frame_allocates_nothing()
    {
        var engine = new Engine();
        var keyboard = FakeKeyboard.Holding("W+D");
        // Tab stays in the set for the whole test, so a command is fed in each measured frame
        // along with the steering.
        keyboard.Pressed.Add(Key.Tab);
        var pad = new FakeGamepad { LeftStick = new Vector2(0.5f, 0.5f) };
        // One feed and one frame run before the counter is read, so that their first-use
        // allocations are not counted.
        KeyboardAndPadFeed.Feed(engine.Steering, engine.Commands, keyboard, pad);
        engine.Frame(0.02f);

        // The counter covers this thread only, so the feed and the frame are measured without
        // allocations made on other threads.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 0; frame < 100; frame++)
        {
            KeyboardAndPadFeed.Feed(engine.Steering, engine.Commands, keyboard, pad);
            // The round before the measurement plays no sound, so even the first request here has
            // to come without an allocation.
            engine.Audio.Play(1, 1.05f, 0.9f);
            engine.Frame(0.02f);
        }

        Assert.Equal(0L, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    /// <summary>
    /// Uses a new engine for each call, so no input carries over between cases. Frame must come
    /// after Feed, because the tests read the state as it stands once a frame has taken the input
    /// in.
    /// </summary>
    private static (SteeringState Steering, CommandState Commands) FeedOnce(IKeyboard keyboard, IGamepad? pad)
    {
        var engine = new Engine();
        KeyboardAndPadFeed.Feed(engine.Steering, engine.Commands, keyboard, pad);
        engine.Frame(0.02f);
        return (engine.Steering, engine.Commands);
    }
}
