using System.Numerics;

namespace RingBrawl.Platform.Input;

/// <summary>
/// Turns what the host learns of the pointer each frame into <see cref="PointerState.Feed"/> calls. The window
/// library's sample alone loses a click whose press and release fall between two frames, so where a raw source
/// exists its presses and releases are fed one by one, in order, and the sample only stands in for what the
/// raw source cannot see. Without a raw source the sample is fed as it is.
/// </summary>
public sealed class HostPointerFeed
{
    private readonly IRawButtonSource? _raw;
    private bool _held;
    private bool _sampleDisagreed;

    public HostPointerFeed(IRawButtonSource? raw) => _raw = raw;

    /// <summary>Called once before each frame with the window library's sample of that frame.</summary>
    public void Feed(PointerState pointer, in WindowPointerSample sample)
    {
        ArgumentNullException.ThrowIfNull(pointer);
        if (_raw is null)
        {
            pointer.Feed(sample.Held, ToGame(sample.Pixel, sample.Height));
            return;
        }

        // The raw source may be a few events ahead of the sample, so the pointer is asked where it is now.
        var pixel = _raw.TryGetPointer(out var queried) ? queried : sample.Pixel;
        var position = ToGame(pixel, sample.Height);

        // Raw buttons come from the whole screen: a press counts only while it can have been meant for us.
        // A release always counts once a press has, wherever the pointer went meanwhile.
        var ours = sample.Focused && pixel.X >= 0f && pixel.Y >= 0f && pixel.X < sample.Width && pixel.Y < sample.Height;
        while (_raw.TryRead(out var pressed))
        {
            if (pressed == _held || (pressed && !ours))
            {
                continue;
            }

            _held = pressed;
            pointer.Feed(pressed, position);
        }

        // The raw source runs ahead of the sample by up to a frame, so a disagreement of one frame is that lag.
        // One that lasts is something only the window library saw (a press that focused the window, a touch):
        // the sample is taken then, which is what the host did before it had a raw source.
        if (sample.Held != _held)
        {
            if (_sampleDisagreed)
            {
                _held = sample.Held;
                _sampleDisagreed = false;
            }
            else
            {
                _sampleDisagreed = true;
            }
        }
        else
        {
            _sampleDisagreed = false;
        }

        pointer.Feed(_held, position);
    }

    private static Vector2 ToGame(Vector2 pixel, int height) => new(pixel.X, height - pixel.Y);
}
