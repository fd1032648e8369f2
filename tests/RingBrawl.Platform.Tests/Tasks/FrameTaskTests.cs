/*
 * Runs engines frame by frame to pin down when frame tasks start, resume, end and give their
 * routines back. Setup loads one scene with a single Host, whose Log takes lines both from its own
 * OnFrame and from the routines it makes, so the order of the lines shows the order of execution.
 * A test starts a routine through StartTask, moves time on with RunFrames or Frame, then checks
 * the log, the returned handle or both. Where allocations count, SilentWaiter stands in for the
 * logging Waiter, whose strings would be measured too. Every test builds its own engine, so no
 * state passes between them.
 */
using RingBrawl.Platform.Diagnostics;
using RingBrawl.Platform.Scenes;
using RingBrawl.Platform.Tasks;
using RingBrawl.Platform.Tests.Support;
using RingBrawl.TestSupport;

namespace RingBrawl.Platform.Tests.Tasks;

public class FrameTaskTests
{
    private sealed class Host : Component
    {
        public List<string> Log { get; } = [];

        /// <summary>
        /// The count has already moved on when this runs, so the first frame logs "frame 1".
        /// </summary>
        protected override void OnFrame() => Log.Add($"frame {Time.FrameCount}");

        public Waiter Waiting(Wait wait, int passes, string name = "task") => new Waiter(this, name).For(wait, passes);

        public FrameRoutine EndsAtOnce() => new EndingAtOnce(this);

        public FrameRoutine Parent() => new ParentRoutine(this);

        /// <summary>Logs its begin, then waits the given way as often as asked, logging every resume.</summary>
        public sealed class Waiter(Host host, string name) : FrameRoutine(name)
        {
            private Wait _wait;
            private int _passes;
            /// <summary>
            /// Holds -1 until the first step of a run, and after each step the number of resumes so
            /// far.
            /// </summary>
            private int _resumes;

            /// <summary>
            /// Returns the routine itself so that pool.Next().For(...) can go straight into
            /// StartTask. Call it before the start, because the first step already reads both
            /// fields.
            /// </summary>
            public Waiter For(Wait wait, int passes)
            {
                _wait = wait;
                _passes = passes;
                return this;
            }

            /// <summary>
            /// Runs at each start, so a pooled routine logs a new begin instead of counting on from
            /// its last run.
            /// </summary>
            protected override void OnStart() => _resumes = -1;

            protected override Wait Step()
            {
                host.Log.Add(_resumes < 0 ? $"{Name} begin {host.Time.FrameCount}" : $"{Name} resume {host.Time.FrameCount} dt={host.Time.FrameTime:0.###}");
                // Counts up before comparing, so passes is the number of waits. With 1, the begin
                // step makes it 0 and waits, and the first resume makes it 1 and ends; with 0, the
                // task would end inside StartTask.
                return ++_resumes < _passes ? _wait : Wait.Done;
            }
        }

        private sealed class EndingAtOnce(Host host) : FrameRoutine("ends at once")
        {
            protected override Wait Step()
            {
                host.Log.Add("ran");
                return Wait.Done;
            }
        }

        private sealed class ParentRoutine(Host host) : FrameRoutine("parent")
        {
            /// <summary>
            /// Tells the two steps apart: false in the one that starts the child, true in the one
            /// that runs once the child has ended.
            /// </summary>
            private bool _waited;

            protected override Wait Step()
            {
                if (!_waited)
                {
                    _waited = true;
                    // The child's first step runs nested inside this StartTask call; the parent
                    // then waits on the handle it returns.
                    return Wait.For(host.StartTask(host.Waiting(Wait.NextFrame, 2, "child")));
                }

                host.Log.Add($"parent after child {host.Time.FrameCount}");
                return Wait.Done;
            }
        }
    }

    private static (Engine Engine, Host Host) Setup()
    {
        // The builder passed to Load runs while the scene loads, so the field is filled before
        // Load returns.
        Host host = null!;
        var engine = TestScenes.Load(scene => host = scene.CreateObject("host").AddComponent<Host>());
        return (engine, host);
    }

    [Fact]
    public void The_first_step_runs_inside_the_starting_call_and_a_task_that_ends_there_gives_an_empty_handle()
    {
        var (_, host) = Setup();

        var handle = host.StartTask(host.EndsAtOnce());

        Assert.Equal(["ran"], host.Log);
        Assert.True(handle.IsEmpty);
        Assert.Equal(default, handle);
    }

    [Fact]
    public void Waiting_one_frame_resumes_after_the_next_frames_callbacks()
    {
        var (engine, host) = Setup();
        engine.RunFrames(1);
        // Drops "frame 1", so the log below covers only the start and the frame after it.
        host.Log.Clear();

        host.StartTask(host.Waiting(Wait.NextFrame, 1));
        engine.RunFrames(1);

        // The start falls between two frames, so its begin still carries count 1. In frame 2 the
        // component's OnFrame comes first and the task second; 1/60 s prints as 0.017.
        Assert.Equal(["task begin 1", "frame 2", "task resume 2 dt=0.017"], host.Log);
    }

    [Theory]
    [InlineData(0f, 1)] // zero seconds still waits for the next frame
    [InlineData(0.05f, 3)] // 0.05 s at 1/60 s per frame: the third frame crosses it
    [InlineData(0.5f, 30)]
    public void Waiting_real_time_resumes_in_the_first_frame_whose_time_has_reached_it(float seconds, int framesToWait)
    {
        var (engine, host) = Setup();
        var handle = host.StartTask(host.Waiting(Wait.ForRealTime(seconds), 1));

        // For a wait of one frame this runs no frames at all, so the next check sees the task as
        // StartTask left it.
        engine.RunFrames(framesToWait - 1);
        Assert.True(handle.IsRunning);

        engine.RunFrames(1);
        Assert.False(handle.IsRunning);
        // A task that waited at least once keeps a non-empty handle after its end, unlike one that
        // ends inside StartTask.
        Assert.False(handle.IsEmpty);
    }

    [Fact]
    public void Waiting_physics_steps_resumes_once_per_step_with_the_step_as_frame_time()
    {
        var (engine, host) = Setup();
        host.StartTask(host.Waiting(Wait.PhysicsStep, 3));
        host.Log.Clear();

        // One frame of 0.04 s holds two physics steps of 0.02 s.
        engine.Frame(0.04f);

        // Both resumes come before OnFrame and see the step's 0.02 s as their frame time, not the
        // frame's 0.04 s. They use two of the three passes, so the task is still waiting
        // afterwards.
        Assert.Equal(["task resume 1 dt=0.02", "task resume 1 dt=0.02", "frame 1"], host.Log);
    }

    [Fact]
    public void Waiting_for_another_task_resumes_once_that_task_has_ended()
    {
        var (engine, host) = Setup();
        host.StartTask(host.Parent());

        engine.RunFrames(3);

        // The child begins at count 0, resumes in frames 1 and 2 and ends there; the parent goes
        // on in that same frame 2, not one frame later.
        Assert.Contains("parent after child 2", host.Log);
        Assert.True(host.Log.IndexOf("child resume 2 dt=0.017") < host.Log.IndexOf("parent after child 2"));
    }

    public static TheoryData<string> Stoppers => ["owner stops it", "object hidden", "object destroyed", "owner stops all"];

    [Theory]
    [MemberData(nameof(Stoppers))]
    public void A_task_stops_when_its_owner_stops_it_or_its_object_is_hidden_or_destroyed(string stopper)
    {
        var (engine, host) = Setup();
        // A hundred passes are far more than the five frames run here, so only the stopper can end
        // the task.
        var handle = host.StartTask(host.Waiting(Wait.NextFrame, 100));
        engine.RunFrames(2);

        switch (stopper)
        {
            case "owner stops it":
                Component.StopTask(handle);
                break;
            case "object hidden":
                host.SceneObject.SetShown(false);
                break;
            case "object destroyed":
                host.SceneObject.Destroy();
                break;
            default:
                host.StopAllTasks();
                break;
        }

        // Counted after the stop and before more frames run, so any later resume would change the
        // number. The test still holds the Host, so its log can be read even when the object is
        // destroyed.
        var resumes = host.Log.Count(line => line.StartsWith("task resume", StringComparison.Ordinal));
        if (stopper == "object hidden")
        {
            // Showing the object again must not bring back the task that hiding it stopped.
            host.SceneObject.SetShown(true);
        }

        engine.RunFrames(3);

        // Stopped, not emptied: the owner that kept the handle decides when its field means "no task".
        Assert.False(handle.IsRunning);
        Assert.False(handle.IsEmpty);
        Assert.Equal(resumes, host.Log.Count(line => line.StartsWith("task resume", StringComparison.Ordinal)));
        Component.StopTask(handle); // stopping an ended task again is harmless
        Component.StopTask(default);
    }

    [Fact]
    public void A_handle_to_an_ended_task_stays_ended_after_its_task_is_reused_for_another_routine()
    {
        var (engine, host) = Setup();
        var first = host.StartTask(host.Waiting(Wait.NextFrame, 1, "first"));
        // The single pass ends in frame 1; the second frame passes with the task already over.
        engine.RunFrames(2);
        Assert.False(first.IsRunning);

        // Finished tasks are reused at the end of a frame; the next start takes one over.
        var second = host.StartTask(host.Waiting(Wait.NextFrame, 5, "second"));
        // The old handle must not reach the new run: stopping it has to leave the second task
        // running.
        Component.StopTask(first);
        engine.RunFrames(1);

        Assert.False(first.IsRunning);
        Assert.True(second.IsRunning);
        Assert.NotEqual(first, second);
        Assert.Contains(host.Log, line => line.StartsWith("second resume", StringComparison.Ordinal));
    }

    [Fact]
    public void Routines_of_one_pool_run_side_by_side_with_their_own_state_and_are_reused_once_ended_or_stopped()
    {
        var (engine, host) = Setup();
        var pool = new RoutinePool<Host.Waiter>(() => new Host.Waiter(host, "pooled"), prepared: 2);

        var short1 = host.StartTask(pool.Next().For(Wait.NextFrame, 2));
        var long1 = host.StartTask(pool.Next().For(Wait.NextFrame, 4));
        var third = host.StartTask(pool.Next().For(Wait.NextFrame, 3));
        Assert.Equal(3, pool.Count); // a third start while both run makes one more
        engine.RunFrames(2);
        // After two frames only the routine with two passes has ended. Each keeps its own count
        // although all three come from one pool.
        Assert.Equal((false, true, true), (short1.IsRunning, long1.IsRunning, third.IsRunning));
        engine.RunFrames(3);
        Assert.False(short1.IsRunning || long1.IsRunning || third.IsRunning);
        // Each run logs one resume per pass and one begin: 2 + 4 + 3 resumes and 3 begins make 12.
        Assert.Equal(2 + 4 + 3 + 3, host.Log.Count(line => line.StartsWith("pooled", StringComparison.Ordinal)));

        // Stopped half-way, a routine is free at once; starts after that make nothing new.
        var stopped = host.StartTask(pool.Next().For(Wait.NextFrame, 10));
        Component.StopTask(stopped);
        // All three routines were at rest, so the new run took one of them and the pool did not
        // grow.
        Assert.Equal(3, pool.Count);
        Assert.False(pool.Next().IsRunning);
    }

    /// <summary>Waits the given way as often as asked, and nothing else: what a task costs, without a log.</summary>
    private sealed class SilentWaiter() : FrameRoutine("silent")
    {
        private Wait _wait;
        private int _passes;
        private int _steps;

        public SilentWaiter For(Wait wait, int passes)
        {
            _wait = wait;
            _passes = passes;
            return this;
        }

        protected override void OnStart() => _steps = 0;

        /// <summary>
        /// Compares before counting up, so passes is again the number of waits: with 1, the first
        /// step sees 0 and waits, the second sees 1 and ends.
        /// </summary>
        protected override Wait Step() => _steps++ < _passes ? _wait : Wait.Done;
    }

    /// <summary>
    /// Has no callbacks of its own that could add to the measured bytes.
    /// </summary>
    private sealed class Owner : Component;

    [Fact]
    public void Starting_pooled_tasks_once_warmed_allocates_nothing()
    {
        Owner owner = null!;
        var engine = TestScenes.Load(scene => owner = scene.CreateObject("owner").AddComponent<Owner>());
        var waiters = new RoutinePool<SilentWaiter>(() => new SilentWaiter(), prepared: 2);
        var calls = new DelayedCalls<int>("delayed", _ => { }, prepared: 2);
        // Covers a wait on game time, one on real time through DelayedCalls, and a physics wait
        // stopped before it resumes. Two waiters are out at the same time, which is why the pool
        // prepares two.
        void StartEveryKind()
        {
            owner.StartTask(waiters.Next().For(Wait.ForGameTime(0.05f), 1));
            owner.StartTask(calls.After(Wait.ForRealTime(0.05f), 1));
            var running = owner.StartTask(waiters.Next().For(Wait.PhysicsStep, 3));
            Component.StopTask(running);
        }

        // The first round warms the pools, the scheduler's lists and the code.
        StartEveryKind();
        // Five frames are about 0.083 s, longer than both 0.05 s waits, so each round ends with
        // its routines free for the next. Without that, the pools would have to grow inside the
        // measurement.
        engine.RunFrames(5);

        var allocated = Allocations.Least(() =>
        {
            StartEveryKind();
            engine.RunFrames(5);
        });

        Assert.Equal(0, allocated);
        // The count of 2 shows that every round reused the prepared waiters, and the 0 that no
        // task outlived its round.
        Assert.Equal((2, 0), (waiters.Count, engine.RunningTaskCount));
    }

    [Fact]
    public void A_routine_that_still_runs_cannot_be_started_again_and_one_refused_a_start_stays_at_rest()
    {
        var (_, host) = Setup();
        var routine = host.Waiting(Wait.NextFrame, 5);
        host.StartTask(routine);

        // Starting a running routine throws, since its fields hold the state of the run in
        // progress; the message quotes the task's name.
        var error = Assert.Throws<InvalidOperationException>(() => host.StartTask(routine));
        Assert.Contains("\"task\"", error.Message, StringComparison.Ordinal);

        var other = host.Waiting(Wait.NextFrame, 5, "other");
        // Hiding the object also stops the first routine, so the last check can expect both to be
        // at rest.
        host.SceneObject.SetShown(false);
        // A start on a hidden object is refused with an empty handle, not with an exception.
        Assert.True(host.StartTask(other).IsEmpty);
        Assert.False(routine.IsRunning || other.IsRunning);
    }

    [Fact]
    public void A_step_that_fails_ends_its_task_and_the_error_names_the_task_its_owner_and_object()
    {
        var (engine, host) = Setup();
        var calls = new DelayedCalls<int>("exploding call", _ => throw new InvalidOperationException("boom"));
        // The 0 is the argument handed to the callback, not a delay. The callback runs only after
        // the wait, so StartTask still returns a handle and the error comes out of RunFrames.
        var handle = host.StartTask(calls.After(Wait.NextFrame, 0));

        var error = Assert.Throws<FrameTaskException>(() => engine.RunFrames(1));

        // The wrapper adds task, component type and object name to the message and keeps the
        // thrown exception as its inner one.
        Assert.Equal("The frame task \"exploding call\" of Host on \"host\" failed: boom", error.Message);
        Assert.IsType<InvalidOperationException>(error.InnerException);
        Assert.False(handle.IsRunning);
    }

    [Fact]
    public void A_probed_frame_names_the_tasks_whose_steps_allocated_and_their_bytes()
    {
        var (engine, host) = Setup();
        var probe = new FrameStageProbe();
        engine.StageProbe = probe;
        var quiet = new RoutinePool<SilentWaiter>(() => new SilentWaiter());
        var made = new List<int[]>();
        var allocating = new DelayedCalls<int>("allocating call", size => made.Add(new int[size]));
        host.StartTask(quiet.Next().For(Wait.NextFrame, 1));
        // Here 100 is the length of the array that the callback makes.
        host.StartTask(allocating.After(Wait.NextFrame, 100));

        engine.RunFrames(1);

        // Both tasks resume in this frame, but the probe lists only the one whose step allocated.
        Assert.Equal(1, probe.LastFrameTaskSteps);
        var (task, bytes) = probe.LastFrameTaskStep(0);
        Assert.Equal("allocating call", task);
        // The 100 ints alone take 400 bytes; the range leaves room for the array's header and the
        // growth of the list.
        Assert.InRange(bytes, 400, 1000);

        // Without a probe the steps are not measured at all.
        engine.StageProbe = null;
        host.StartTask(allocating.After(Wait.NextFrame, 100));
        engine.RunFrames(1);
        Assert.Equal(1, probe.LastFrameTaskSteps);
    }

    [Fact]
    public void The_running_tasks_are_listed_by_name_in_the_order_they_run()
    {
        var (engine, host) = Setup();
        host.StartTask(host.Waiting(Wait.NextFrame, 3, "first"));
        // Its one pass ends in the frame run below, so it must be missing from the names while its
        // neighbours keep their order.
        host.StartTask(host.Waiting(Wait.NextFrame, 1, "second"));
        host.StartTask(host.Waiting(Wait.NextFrame, 3, "third"));
        engine.RunFrames(1);

        var names = new List<string>();
        engine.CollectRunningTaskNames(names);

        Assert.Equal(["first", "third"], names);
    }

    [Fact]
    public void A_hidden_object_cannot_start_tasks()
    {
        var (_, host) = Setup();
        host.SceneObject.SetShown(false);

        var handle = host.StartTask(host.Waiting(Wait.NextFrame, 1));

        Assert.True(handle.IsEmpty);
        // Waiter logs a begin in its first step, so an empty log proves that the step never ran.
        Assert.Empty(host.Log);
    }
}
