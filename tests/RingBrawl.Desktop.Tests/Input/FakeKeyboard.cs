using RingBrawl.Platform.Input;

namespace RingBrawl.Desktop.Tests.Input;

internal sealed class FakeKeyboard(IEnumerable<Key> held, IEnumerable<Key> pressed) : IKeyboard
{
    private readonly HashSet<Key> _held = [.. held];
    private readonly HashSet<Key> _pressed = [.. pressed];

    public bool IsDown(Key key) => _held.Contains(key);

    public bool WasPressed(Key key) => _pressed.Contains(key);
}
