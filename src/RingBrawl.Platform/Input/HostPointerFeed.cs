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

        // Raw buttons come from the whole screen: a press counts only while it can have been meant for us. A
        // release always counts once a press has, wherever the pointer went meanwhile. The raw source may be a
        // few events ahead of the window library, so in a frame with raw events the pointer is asked where it
        // is now (a round trip to the system, not worth making in the frames without).
        // A press goes down where it came, when the source knows: the pointer may have moved on since (a flick),
        // and a drag starts where the finger went down.
        var pixel = sample.Pixel;
        var asked = false;
        while (_raw.TryRead(out var change))
        {
            if (!asked)
            {
                asked = true;
                pixel = _raw.TryGetPointer(out var now) ? now : sample.Pixel;
            }

            var at = change.Pressed && change.WindowPixel is { } where ? where : pixel;
            var ours = sample.Focused && at.X >= 0f && at.Y >= 0f && at.X < sample.Width && at.Y < sample.Height;
            if (change.Pressed == _held || (change.Pressed && !ours))
            {
                continue;
            }

            _held = change.Pressed;
            pointer.Feed(change.Pressed, ToGame(at, sample.Height));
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

        pointer.Feed(_held, ToGame(pixel, sample.Height));
    }

    private static Vector2 ToGame(Vector2 pixel, int height) => new(pixel.X, height - pixel.Y);
}
