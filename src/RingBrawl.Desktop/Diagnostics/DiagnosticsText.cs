using System.Globalization;
using RingBrawl.Platform.Diagnostics;
using RingBrawl.Scenery;

namespace RingBrawl.Desktop.Diagnostics;

/// <summary>
/// The overlay's words: the frame rate, the last second's middle and worst frame time, then each field of
/// the game's flags mirror. Written into storage kept from one refresh to the next, so the overlay costs
/// no allocation however long it stays on.
/// </summary>
internal sealed class DiagnosticsText
{
    private static readonly (string Name, Func<TestBools, bool> Read)[] Fields =
    [
        (nameof(TestBools.PlayerRagdolled), static flags => flags.PlayerRagdolled),
        (nameof(TestBools.PlayerDead), static flags => flags.PlayerDead),
        (nameof(TestBools.EnemyRagdolled), static flags => flags.EnemyRagdolled),
        (nameof(TestBools.EnemyDead), static flags => flags.EnemyDead),
        (nameof(TestBools.DisableControls), static flags => flags.DisableControls),
        (nameof(TestBools.DoingSpecialAttack), static flags => flags.DoingSpecialAttack),
        (nameof(TestBools.TiredAfterSpecialAttack), static flags => flags.TiredAfterSpecialAttack),
    ];

    private readonly char[] _chars = new char[512];
    private int _length;

    public ReadOnlySpan<char> Chars => _chars.AsSpan(0, _length);

    public override string ToString() => new(Chars);

    /// <param name="flags">The scene's mirror of the flags; null in a scene without one.</param>
    public void Compose(in RecentFrameSummary frames, TestBools? flags)
    {
        _length = 0;
        Append(frames.FramesPerSecond, "0");
        Append(" fps\nframe ");
        Append(frames.MedianMilliseconds, "0.0");
        Append(" ms median, ");
        Append(frames.WorstMilliseconds, "0.0");
        Append(" ms worst");
        if (flags is null)
        {
            Append("\n(no game flags in this scene)");
            return;
        }

        foreach (var (name, read) in Fields)
        {
            Append("\n");
            Append(name);
            Append(read(flags) ? ": true" : ": false");
        }
    }

    private void Append(ReadOnlySpan<char> text)
    {
        var room = Math.Min(text.Length, _chars.Length - _length);
        text[..room].CopyTo(_chars.AsSpan(_length));
        _length += room;
    }

    private void Append(double value, string format)
    {
        if (value.TryFormat(_chars.AsSpan(_length), out var written, format, CultureInfo.InvariantCulture))
        {
            _length += written;
        }
    }
}
