using System.Collections;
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
internal sealed class HealthTrailRoutine(UiSlider trail, FrameClock clock, Action arrivedAbove) : IEnumerator<Wait>
{
    private const int WaitingDelay = 0;
    private const int Draining = 1;
    private const int Done = 2;

    private float _finalValue;
    private float _delay;
    private float _speed;
    private float _start;
    private float _step;
    private int _state = Done;
    private bool _started;

    public Wait Current { get; private set; }

    object IEnumerator.Current => Current;

    /// <summary>Sets the routine up for a new target; the start is read when the task takes its first step.</summary>
    public void Arm(float finalValue, float delay, float speed)
    {
        _finalValue = finalValue;
        _delay = delay;
        _speed = speed;
        _started = false;
        _state = WaitingDelay;
    }

    public bool MoveNext()
    {
        switch (_state)
        {
            case WaitingDelay when !_started:
                _started = true;
                _start = trail.Value;
                _step = 0f;
                Current = Wait.ForSeconds(_delay);
                return true;
            case WaitingDelay:
                if (_finalValue >= _start)
                {
                    _state = Done;
                    arrivedAbove();
                    return false;
                }

                _state = Draining;
                return Drain();
            case Draining:
                return Drain();
            default:
                return false;
        }
    }

    public void Reset() => _state = Done;

    public void Dispose() => _state = Done;

    private bool Drain()
    {
        trail.Value = _start + ((_finalValue - _start) * Geometry.Clamp01(_step));
        _step += _speed * clock.FrameTime;
        Current = Wait.NextFrame;
        return true;
    }
}
