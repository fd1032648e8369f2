using RingBrawl.Platform.Timing;

namespace RingBrawl.Platform.Tasks;

/// <summary>
/// Runs frame tasks at the two points of the frame where they may resume: after each physics step and
/// after the per-frame callbacks. Finished tasks are compacted away at the end of the frame so that the
/// lists are never reshaped while they are being walked. A task knows its owner and its place only as
/// objects to compare, so the scheduler sits below the scene that starts and stops tasks.
/// </summary>
internal sealed class FrameTaskScheduler
{
    private readonly List<FrameTask> _tasks = new(64);
    private readonly Stack<FrameTask> _spare = new(64);
    private readonly FrameClock _clock;
    private readonly GameClock _gameClock;

    public FrameTaskScheduler(FrameClock clock, GameClock gameClock)
    {
        _clock = clock;
        _gameClock = gameClock;

        // A handful made up front, so that even the first tasks of a bout take a spare one.
        for (var i = 0; i < 32; i++)
        {
            _spare.Push(new FrameTask());
        }
    }

    /// <summary>While set (a measuring run), told the name of every task whose step allocated, and the bytes.</summary>
    public Action<string, long>? StepAllocated { get; set; }

    public int RunningCount
    {
        get
        {
            var count = 0;
            for (var i = 0; i < _tasks.Count; i++)
            {
                if (_tasks[i].IsRunning)
                {
                    count++;
                }
            }

            return count;
        }
    }

    public TaskHandle Start(object owner, object place, FrameRoutine routine)
    {
        // Tasks are reused once finished, so starting one in play (a health trail per hit) allocates nothing.
        routine.Begin();
        var task = _spare.Count > 0 ? _spare.Pop() : new FrameTask();
        task.Begin(routine, owner, place);
        _tasks.Add(task);
        Step(task);
        return task.IsRunning ? new TaskHandle(task) : default;
    }

    public static void Stop(TaskHandle handle)
    {
        if (handle.Task is { IsRunning: true } task)
        {
            Finish(task);
        }
    }

    public void StopAllOwnedBy(object owner)
    {
        // Index loop: a routine's clean-up may start other tasks while we walk the list.
        for (var i = 0; i < _tasks.Count; i++)
        {
            var task = _tasks[i];
            if (task.IsRunning && ReferenceEquals(task.Owner, owner))
            {
                Finish(task);
            }
        }
    }

    public void StopAllAt(object place)
    {
        for (var i = 0; i < _tasks.Count; i++)
        {
            var task = _tasks[i];
            if (task.IsRunning && ReferenceEquals(task.Place, place))
            {
                Finish(task);
            }
        }
    }

    public void StopAll()
    {
        for (var i = 0; i < _tasks.Count; i++)
        {
            if (_tasks[i].IsRunning)
            {
                Finish(_tasks[i]);
            }
        }

        RemoveFinished();
    }

    /// <summary>Resumes the tasks that wait for a physics step that has just been simulated.</summary>
    public void RunPhysicsStepWaiters()
    {
        var count = _tasks.Count;
        for (var i = 0; i < count; i++)
        {
            var task = _tasks[i];
            if (task.IsRunning && task.Kind == WaitKind.PhysicsStep && task.WaitTick < _clock.PhysicsStepCount)
            {
                Step(task);
            }
        }
    }

    /// <summary>Resumes the tasks that wait for the next frame, for seconds that have passed, or for a task that ended.</summary>
    public void RunFrameWaiters()
    {
        var count = _tasks.Count;
        for (var i = 0; i < count; i++)
        {
            var task = _tasks[i];
            if (task.IsRunning && task.WaitTick < _clock.FrameCount && IsDue(task))
            {
                Step(task);
            }
        }

        // A task that waits for another resumes in the same pass in which the other ended,
        // wherever the two sit in the list.
        bool resumedAny;
        do
        {
            resumedAny = false;
            for (var i = 0; i < _tasks.Count; i++)
            {
                var task = _tasks[i];
                if (task.IsRunning && task.Kind == WaitKind.Task && task.WaitTick < _clock.FrameCount && !task.Awaited.IsRunning)
                {
                    Step(task);
                    resumedAny = true;
                }
            }
        }
        while (resumedAny);
    }

    public void Compact() => RemoveFinished();

    /// <summary>Appends the name of every running task, in the order they run.</summary>
    public void CollectRunningNames(List<string> names)
    {
        for (var i = 0; i < _tasks.Count; i++)
        {
            if (_tasks[i].IsRunning)
            {
                names.Add(_tasks[i].Routine.Name);
            }
        }
    }

    /// <summary>Takes the finished tasks out of the list, keeping the order of the rest, and keeps them for reuse.</summary>
    public void RemoveFinished()
    {
        var kept = 0;
        for (var i = 0; i < _tasks.Count; i++)
        {
            var task = _tasks[i];
            if (task.IsRunning)
            {
                _tasks[kept++] = task;
            }
            else
            {
                task.Release();
                _spare.Push(task);
            }
        }

        _tasks.RemoveRange(kept, _tasks.Count - kept);
    }

    private bool IsDue(FrameTask task) => task.Kind switch
    {
        WaitKind.NextFrame => true,
        WaitKind.RealTime => _clock.PreciseGameTime >= task.ResumeAt,
        WaitKind.GameTime => GameTimeReached(task),
        WaitKind.Task => !task.Awaited.IsRunning,
        _ => false,
    };

    /// <summary>Tested before this frame's time is counted, so the frame the wait began in counts and the frame it ends in does not.</summary>
    private bool GameTimeReached(FrameTask task)
    {
        if (task.Until is { } until && until())
        {
            return true;
        }

        if (task.GameTimeWaited >= task.GameTimeToWait)
        {
            return true;
        }

        task.GameTimeWaited += _gameClock.DeltaTime;
        return false;
    }

    private void Step(FrameTask task)
    {
        Wait wait;
        var measure = StepAllocated;
        var before = measure is null ? 0L : GC.GetAllocatedBytesForCurrentThread();
        try
        {
            wait = task.Routine.RunStep();
        }
        catch (Exception error) when (error is not FrameTaskException)
        {
            Finish(task);
            throw new FrameTaskException(
                $"The frame task \"{task.Routine.Name}\" of {task.Owner.GetType().Name} on \"{task.Place}\" failed: {error.Message}",
                error);
        }

        if (measure is not null && GC.GetAllocatedBytesForCurrentThread() - before is > 0 and var bytes)
        {
            measure(task.Routine.Name, bytes);
        }

        // The routine may have stopped itself (or its object) during the step.
        if (!task.IsRunning)
        {
            return;
        }

        if (wait.Kind == WaitKind.Done)
        {
            Finish(task);
            return;
        }

        task.Kind = wait.Kind;
        task.Awaited = wait.Task;
        task.WaitTick = wait.Kind == WaitKind.PhysicsStep ? _clock.PhysicsStepCount : _clock.FrameCount;
        task.ResumeAt = _clock.PreciseGameTime + Math.Max(0f, wait.Seconds);
        task.GameTimeToWait = wait.Seconds;
        task.Until = wait.Until;
        task.GameTimeWaited = wait.Kind == WaitKind.GameTime ? _gameClock.DeltaTime : 0f;
    }

    private static void Finish(FrameTask task)
    {
        task.IsRunning = false;
        task.Routine.End();
    }
}
