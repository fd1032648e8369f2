/*
 * Answers keyboard queries from three fixed sets that stand for one frame; they are independent,
 * so a key can be pressed without being down, as after a quick tap.
 */
using RingBrawl.Platform.Input;

namespace RingBrawl.Desktop.Tests.Input;

internal sealed class FakeKeyboard(IEnumerable<Key> held, IEnumerable<Key> pressed, IEnumerable<Key>? released = null) : IKeyboard
{
    private readonly HashSet<Key> _held = [.. held];
    private readonly HashSet<Key> _pressed = [.. pressed];
    private readonly HashSet<Key> _released = [.. released ?? []];

    public bool IsDown(Key key) => _held.Contains(key);

    public bool WasPressed(Key key) => _pressed.Contains(key);

    public bool WasReleased(Key key) => _released.Contains(key);
}
