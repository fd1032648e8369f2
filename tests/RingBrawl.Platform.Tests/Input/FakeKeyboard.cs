using RingBrawl.Platform.Input;

namespace RingBrawl.Platform.Tests.Input;

/// <summary>A keyboard whose held keys and presses a test sets by name.</summary>
internal sealed class FakeKeyboard : IKeyboard
{
    public HashSet<Key> Held { get; } = [];

    public HashSet<Key> Pressed { get; } = [];

    public HashSet<Key> Released { get; } = [];

    /// <summary>Keys from a list such as "W+D"; an empty text holds nothing.</summary>
    public static FakeKeyboard Holding(string keys)
    {
        var keyboard = new FakeKeyboard();
        foreach (var key in Parse(keys))
        {
            keyboard.Held.Add(key);
        }

        return keyboard;
    }

    public static IEnumerable<Key> Parse(string keys) =>
        keys.Split('+', StringSplitOptions.RemoveEmptyEntries).Select(static name => Enum.Parse<Key>(name));

    public bool IsDown(Key key) => Held.Contains(key);

    public bool WasPressed(Key key) => Pressed.Contains(key);

    public bool WasReleased(Key key) => Released.Contains(key);
}
