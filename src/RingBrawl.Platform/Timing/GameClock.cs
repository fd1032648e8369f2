namespace RingBrawl.Platform.Timing;

/// <summary>
/// The clock of play: it runs with the frames and stands still while the game says play is stopped (its pause).
/// The platform knows nothing of the game's flags; the game gives the clock its question once
/// (<see cref="StopWhile"/>), and the clock asks it whenever it is read, so a pause counts from the very moment
/// it is set. Timed play (attack cooldowns, a knockdown's time on the floor, a combo's fall) waits on this clock
/// (<see cref="Tasks.Wait.ForGameTime"/>) or reads <see cref="DeltaTime"/>; what must go on during a pause
/// (interface slides, the camera, the menus) waits on the frames' own time instead.
/// </summary>
public sealed class GameClock
{
    private readonly FrameClock _frames;
    private Func<bool>? _stopped;

    internal GameClock(FrameClock frames) => _frames = frames;

    /// <summary>False while the game's question says play is stopped; a clock never told runs always.</summary>
    public bool IsRunning => _stopped is null || !_stopped();

    /// <summary>
    /// The game time this moment of the frame counts: the frame time (the step time inside a physics step) while
    /// the clock runs, 0 while it stands still.
    /// </summary>
    public float DeltaTime => IsRunning ? _frames.FrameTime : 0f;

    /// <summary>Seconds of play so far: every frame adds its time, as the frame's tasks resume, if the clock runs then.</summary>
    public double Time { get; private set; }

    /// <summary>Gives the clock the game's question "is play stopped now?"; the last one given holds.</summary>
    public void StopWhile(Func<bool> stopped)
    {
        ArgumentNullException.ThrowIfNull(stopped);
        _stopped = stopped;
    }

    internal void Advance() => Time += DeltaTime;
}
