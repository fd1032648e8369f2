using System.Globalization;

namespace RingBrawl.Autoplay;

/// <summary>The levels a balance report covers, both ends included: "1-10", or "4" for one level.</summary>
public readonly record struct LevelRange(int First, int Last)
{
    /// <summary>Far beyond any career a report can play in reasonable time.</summary>
    public const int MaxLevel = 1000;

    public static LevelRange Default { get; } = new(1, 10);

    public int Count => Last - First + 1;

    public bool Contains(int level) => level >= First && level <= Last;

    public override string ToString() => First == Last
        ? First.ToString(CultureInfo.InvariantCulture)
        : $"{First.ToString(CultureInfo.InvariantCulture)}-{Last.ToString(CultureInfo.InvariantCulture)}";

    /// <summary>Reads "A-B" or "A"; on failure <paramref name="problem"/> says what is wrong, as a clause.</summary>
    public static bool TryParse(string text, out LevelRange range, out string? problem)
    {
        ArgumentNullException.ThrowIfNull(text);
        range = default;
        var dash = text.IndexOf('-', StringComparison.Ordinal);
        var firstText = dash < 0 ? text : text[..dash];
        var lastText = dash < 0 ? text : text[(dash + 1)..];
        if (!TryLevel(firstText, out var first) || !TryLevel(lastText, out var last))
        {
            problem = $"expects levels as A-B or A, whole numbers from 1 to {MaxLevel}, not '{text}'";
            return false;
        }

        if (last < first)
        {
            problem = $"expects the first level before the last, not '{text}'";
            return false;
        }

        range = new LevelRange(first, last);
        problem = null;
        return true;
    }

    private static bool TryLevel(string text, out int level) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out level) && level >= 1 && level <= MaxLevel;
}
