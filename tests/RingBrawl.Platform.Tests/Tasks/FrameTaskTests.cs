/*
 * Pins down when frame tasks run, wait and stop. Setup loads a scene with one Host, whose
 * iterators yield a Wait and log each resume with the frame number, while its frame callback logs
 * into the same list; the order of the lines therefore shows where a resume falls within a frame.
 * Tests start a task, advance the engine by frames, then check the log and the handle. A handle
 * has two separate states: empty means there is no task to refer to, while not running also covers
 * a task that has ended.
 */
using RingBrawl.Platform.Scenes;
using RingBrawl.Platform.Tasks;
using RingBrawl.Platform.Tests.Support;

namespace RingBrawl.Platform.Tests.Tasks;

public class FrameTaskTests
{
    private sealed class Host : Component
    {
        public List<string> Log { get; } = [];

        protected override void OnFrame() => Log.Add($"frame {Time.FrameCount}");

        /// <summary>
        /// The begin line is logged by the first step, inside StartTask. The loop then waits once
        /// per pass, so a task of n passes ends in its n-th resume.
        /// </summary>
        public IEnumerator<Wait> Waiting(Wait wait, int passes, string name = "task")
        {
            Log.Add($"{name} begin {Time.FrameCount}");
            for (var i = 0; i < passes; i++)
            {
                yield return wait;
                Log.Add($"{name} resume {Time.FrameCount} dt={Time.FrameTime:0.###}");
            }
        }

        public IEnumerator<Wait> EndsAtOnce()
        {
            Log.Add("ran");
            yield break;
        }

        /// <summary>
        /// The child is started by the parent's own first step, so both have begun before the outer
        /// StartTask returns.
        /// </summary>
        public IEnumerator<Wait> Parent()
        {
            var child = StartTask(Waiting(Wait.NextFrame, 2, "child"));
            yield return Wait.For(child);
            Log.Add($"parent after child {Time.FrameCount}");
        }
    }

    private static (Engine Engine, Host Host) Setup()
    {
        // The scene builder assigns the host, and the test relies on Load having run it before
        // returning.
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
        host.Log.Clear();

        host.StartTask(host.Waiting(Wait.NextFrame, 1));
        engine.RunFrames(1);

        // The task begins after frame 1, so its resume comes in frame 2, behind that frame's
        // callback. The 0.017 is 1/60 s rounded to three places.
        Assert.Equal(["task begin 1", "frame 2", "task resume 2 dt=0.017"], host.Log);
    }

    [Theory]
    [InlineData(0f, 1)] // zero seconds still waits for the next frame
    [InlineData(0.05f, 3)] // 0.05 s at 1/60 s per frame: the third frame crosses it
    [InlineData(0.5f, 30)]
    public void Waiting_seconds_resumes_in_the_first_frame_whose_game_time_has_reached_it(float seconds, int framesToWait)
    {
        var (engine, host) = Setup();
        var handle = host.StartTask(host.Waiting(Wait.ForSeconds(seconds), 1));

        // For zero seconds this runs no frame at all, so the next check shows that the task did
        // not end inside the starting call.
        engine.RunFrames(framesToWait - 1);
        Assert.True(handle.IsRunning);

        engine.RunFrames(1);
        Assert.False(handle.IsRunning);
        // This task outlived its starting call, so its handle stays non-empty after the end,
        // unlike that of a task which ends at once.
        Assert.False(handle.IsEmpty);
    }

    [Fact]
    public void Waiting_physics_steps_resumes_once_per_step_with_the_step_as_frame_time()
    {
        var (engine, host) = Setup();
        host.StartTask(host.Waiting(Wait.PhysicsStep, 3));
        host.Log.Clear();

        // A frame of 0.04 s holds two physics steps of 0.02 s, so two of the three passes resume,
        // both ahead of the frame callback. The frame number already reads 1 during those steps.
        engine.Frame(0.04f);

        Assert.Equal(["task resume 1 dt=0.02", "task resume 1 dt=0.02", "frame 1"], host.Log);
    }

    [Fact]
    public void Waiting_for_another_task_resumes_once_that_task_has_ended()
    {
        var (engine, host) = Setup();
        host.StartTask(host.Parent());

        engine.RunFrames(3);

        // The child waits twice, so it resumes in frames 1 and 2 and ends in the second; the
        // parent continues in that same frame, after it.
        Assert.Contains("parent after child 2", host.Log);
        Assert.True(host.Log.IndexOf("child resume 2 dt=0.017") < host.Log.IndexOf("parent after child 2"));
    }

    public static TheoryData<string> Stoppers => ["owner stops it", "object hidden", "object destroyed", "owner stops all"];

    [Theory]
    [MemberData(nameof(Stoppers))]
    public void A_task_stops_when_its_owner_stops_it_or_its_object_is_hidden_or_destroyed(string stopper)
    {
        var (engine, host) = Setup();
        // With 100 passes the task cannot end by itself within the five frames run here, so an
        // ended handle must come from the stopper.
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

        // Counted after the stop, so a single further resume in the next frames changes the
        // number.
        var resumes = host.Log.Count(line => line.StartsWith("task resume", StringComparison.Ordinal));
        if (stopper == "object hidden")
        {
            // Showing the object again must not revive the task that hiding it stopped.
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
        engine.RunFrames(2);
        Assert.False(first.IsRunning);

        // Finished tasks are reused at the end of a frame; the next start takes one over.
        var second = host.StartTask(host.Waiting(Wait.NextFrame, 5, "second"));
        // The old handle may refer to a task object that now runs the second routine; stopping
        // through it must leave that routine alone.
        Component.StopTask(first);
        engine.RunFrames(1);

        Assert.False(first.IsRunning);
        Assert.True(second.IsRunning);
        Assert.NotEqual(first, second);
        Assert.Contains(host.Log, line => line.StartsWith("second resume", StringComparison.Ordinal));
    }

    [Fact]
    public void A_repeating_routine_begins_anew_at_every_start_steps_once_a_frame_and_ends_when_stopped()
    {
        var (engine, host) = Setup();
        var begins = 0;
        var steps = 0;
        // The second delegate's result says whether to go on. Steps 1 and 2 return true and step 3
        // returns false, so the first run begins once and takes three steps, although five frames
        // pass.
        var routine = new RepeatingRoutine(() => begins++, () => ++steps < 3);

        var first = host.StartTask(routine.Restart());
        engine.RunFrames(5);
        Assert.False(first.IsRunning);
        Assert.Equal((1, 3), (begins, steps));

        // Started again, the same routine begins again; stopped, it takes no further step.
        steps = 0;
        var second = host.StartTask(routine.Restart());
        // The count of begins rises to 2, and the one step was taken inside StartTask, before any
        // frame.
        Assert.Equal((2, 1), (begins, steps));
        Component.StopTask(second);
        engine.RunFrames(3);
        Assert.Equal(1, steps);
        // Stopping ends the routine itself as well as its handle: advancing it by hand reports
        // that nothing is left.
        Assert.False(routine.MoveNext());
    }

    [Fact]
    public void A_hidden_object_cannot_start_tasks()
    {
        var (_, host) = Setup();
        host.SceneObject.SetShown(false);

        var handle = host.StartTask(host.Waiting(Wait.NextFrame, 1));

        Assert.True(handle.IsEmpty);
        // An iterator's body does not run until its first step, so the empty log proves that the
        // refused start took none.
        Assert.Empty(host.Log);
    }
}
