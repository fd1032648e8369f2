using RingBrawl.Platform.Interface;
using RingBrawl.Platform.Maths;
using RingBrawl.Platform.Tasks;
using RingBrawl.Platform.Timing;

namespace RingBrawl.Hud;

/// <summary>
/// The trail's way down to the main bar as a routine that the bar arms again for every change instead of
/// making a new one, so a landed hit allocates nothing. The trail only ever moves down: it waits the delay,
/// then takes 1 / speed seconds whatever the distance, and once there keeps writing the target each frame
/// until the next change stops it.
/// </summary>
internal sealed class HealthTrailRoutine(UiSlider trail, FrameClock clock, Action arrivedAbove) : DelayedRoutine("health trail")
{
    private float _finalValue;
    private float _speed;
    private float _start;
    private float _step;
    private bool _draining;

    /// <summary>Sets the routine up for a new target; the start is read when the task takes its first step.</summary>
    public HealthTrailRoutine Arm(float finalValue, float delay, float speed)
    {
        _finalValue = finalValue;
        Delay = Wait.ForRealTime(delay);
        _speed = speed;
        return this;
    }

    protected override void OnStart()
    {
        _draining = false;
        _start = trail.Value;
        _step = 0f;
    }

    protected override Wait StepAfterDelay()
    {
        if (!_draining)
        {
            if (_finalValue >= _start)
            {
                arrivedAbove();
                return Wait.Done;
            }

            _draining = true;
        }

        trail.Value = _start + ((_finalValue - _start) * Geometry.Clamp01(_step));
        _step += _speed * clock.FrameTime;
        return Wait.NextFrame;
    }
}
