/*
 * Checks how the engine's game clock counts time while running, paused or inside a physics step,
 * and when waits on it resume. Each Game owns an engine with one Waiter component and, unless told
 * otherwise, hands the clock a condition that reads Paused. A test runs one frame, starts a wait,
 * switches Paused between frames and compares the frame noted by the Waiter with the expected one.
 * As the wait begins in frame 1, expected frames are 1 plus the frames waited.
 */
using RingBrawl.Platform.Scenes;
using RingBrawl.Platform.Tasks;
using RingBrawl.Platform.Tests.Support;

namespace RingBrawl.Platform.Tests.Timing;

public class GameClockTests
{
    private const float Frame = 1f / 60f;

    /// <summary>Starts one wait and notes the frame its task resumed in.</summary>
    private sealed class Waiter : Component
    {
        private readonly Resume _resume;

        public Waiter() => _resume = new Resume(this);

        /// <summary>
        /// Stays -1 until the wait has ended, which the tests use to show that nothing resumed too
        /// early.
        /// </summary>
        public long ResumedInFrame { get; private set; } = -1;

        /// <summary>
        /// Starts at -1, so that a 0 can only come from a physics step that ran while the clock
        /// stood still.
        /// </summary>
        public float DeltaInPhysicsStep { get; private set; } = -1f;

        public TaskHandle Start(Wait wait) => StartTask(_resume.For(wait));

        protected override void OnPhysicsStep() => DeltaInPhysicsStep = GameClock.DeltaTime;

        private sealed class Resume(Waiter waiter) : FrameRoutine("resume")
        {
            private Wait _wait;
            /// <summary>
            /// False in the step that hands out the wait, true in the one after it; OnStart clears
            /// it so the same routine can be started again.
            /// </summary>
            private bool _waited;

            public Resume For(Wait wait)
            {
                _wait = wait;
                return this;
            }

            protected override void OnStart() => _waited = false;

            protected override Wait Step()
            {
                if (_waited)
                {
                    waiter.ResumedInFrame = waiter.Time.FrameCount;
                    return Wait.Done;
                }

                _waited = true;
                return _wait;
            }
        }
    }

    private sealed class Game
    {
        private readonly Waiter _waiter;

        public Game(bool toldTheClock = true)
        {
            Waiter waiter = null!;
            Engine = TestScenes.Load(scene => waiter = scene.CreateObject("waiter").AddComponent<Waiter>());
            _waiter = waiter;
            if (toldTheClock)
            {
                // The clock keeps the condition, not its present value, so a test can pause later
                // by setting the property.
                Engine.GameClock.StopWhile(() => Paused);
            }
        }

        public Engine Engine { get; }

        public Waiter Waiter => _waiter;

        public bool Paused { get; set; }
    }

    [Fact]
    public void While_paused_the_clock_and_its_waits_stand_still_and_on_resuming_they_go_on_from_where_they_stopped()
    {
        var steady = new Game();
        var paused = new Game();
        steady.Engine.RunFrames(1);
        paused.Engine.RunFrames(1);
        steady.Waiter.Start(Wait.ForGameTime(0.5f));
        var waiting = paused.Waiter.Start(Wait.ForGameTime(0.5f));

        paused.Engine.RunFrames(10);
        var before = paused.Engine.GameClock.Time;
        paused.Paused = true;
        paused.Engine.RunFrames(100);

        Assert.Equal(before, paused.Engine.GameClock.Time);
        Assert.Equal(0f, paused.Engine.GameClock.DeltaTime);
        Assert.False(paused.Engine.GameClock.IsRunning);
        // Physics steps still run during the pause, but see a game time delta of 0.
        Assert.Equal(0f, paused.Waiter.DeltaInPhysicsStep);
        Assert.True(waiting.IsRunning);

        paused.Paused = false;
        paused.Engine.RunFrames(30);
        // Forty frames match the 10 before and the 30 after the pause, so both clocks end up
        // having counted 41 frames.
        steady.Engine.RunFrames(40);

        // Thirty frames of 1/60 s make the half second, counted from the frame the wait began in; the pause adds
        // exactly its hundred frames and nothing else, to the wait and to the clock.
        Assert.Equal(31, steady.Waiter.ResumedInFrame);
        // Ten frames of the wait pass before the pause (2 to 11), a hundred stand still (12 to
        // 111), and the twentieth after it is frame 131.
        Assert.Equal(131, paused.Waiter.ResumedInFrame);
        Assert.Equal(steady.Engine.GameClock.Time, paused.Engine.GameClock.Time);
        // The engine's own GameTime runs on through the pause, so taking off 100 frames must give
        // the clock's time, to four decimals because of float rounding.
        Assert.Equal(paused.Engine.Time.GameTime - (100 * Frame), (float)paused.Engine.GameClock.Time, 4);
    }

    [Fact]
    public void A_wait_on_real_time_runs_on_through_the_pause()
    {
        var game = new Game();
        game.Engine.RunFrames(1);
        game.Waiter.Start(Wait.ForRealTime(0.5f));
        game.Paused = true;

        game.Engine.RunFrames(30);

        // Thirty paused frames after frame 1 are enough, as real time ignores the clock's
        // condition.
        Assert.Equal(31, game.Waiter.ResumedInFrame);
    }

    [Fact]
    public void A_clock_never_told_runs_always_and_inside_a_physics_step_it_counts_the_step()
    {
        var game = new Game(toldTheClock: false);

        game.Engine.RunFrames(6);

        Assert.True(game.Engine.GameClock.IsRunning);
        Assert.Equal(game.Engine.Time.GameTime, (float)game.Engine.GameClock.Time, 5);
        Assert.Equal(Frame, game.Engine.GameClock.DeltaTime);
        // The same property gives the frame's time outside a physics step and the step's time
        // within one.
        Assert.Equal(game.Engine.Time.PhysicsStepTime, game.Waiter.DeltaInPhysicsStep);
    }

    [Theory]
    [InlineData(0f, 1)] // zero still waits for the next frame
    [InlineData(0.05f, 3)] // the frame it begins in counts: three frames make 0.05 s
    [InlineData(1f / 60f, 1)]
    public void A_wait_on_game_time_resumes_in_the_first_frame_whose_count_reaches_it(float seconds, int frames)
    {
        var game = new Game();
        game.Engine.RunFrames(1);
        game.Waiter.Start(Wait.ForGameTime(seconds));

        game.Engine.RunFrames(frames - 1);
        // One frame short of the goal nothing may have resumed; for a wait of one frame this
        // checks straight after the start.
        Assert.Equal(-1, game.Waiter.ResumedInFrame);

        game.Engine.RunFrames(1);
        Assert.Equal(1 + frames, game.Waiter.ResumedInFrame);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)] // a paused clock does not hold it: what ends it early is asked in every frame
    public void A_wait_on_game_time_that_something_ends_early_resumes_in_the_first_frame_that_finds_it_so(bool paused)
    {
        var game = new Game();
        game.Engine.RunFrames(1);
        var ended = false;
        // Ten seconds would take 600 frames, so only the condition can end the wait within this
        // test.
        game.Waiter.Start(Wait.ForGameTime(10f, () => ended));
        game.Paused = paused;

        game.Engine.RunFrames(5);
        ended = true;
        Assert.Equal(-1, game.Waiter.ResumedInFrame);
        game.Engine.RunFrames(1);

        // Frames 2 to 6 find the condition false; it turns true between frames, so frame 7 is the
        // first to see it.
        Assert.Equal(7, game.Waiter.ResumedInFrame);
    }
}
