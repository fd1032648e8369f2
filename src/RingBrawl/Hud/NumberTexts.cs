using System.Globalization;
using RingBrawl.Startup;

namespace RingBrawl.Hud;

/// <summary>
/// The texts of whole numbers, each made once and kept, so that writing a changing number into a label in
/// play (the health after a hit) allocates nothing. The cache grows to the largest number asked for and is
/// warmed when a scene starts, before any frame needs it. Each engine keeps its own, in its game state.
/// </summary>
public sealed class NumberTexts
{
    private const int Largest = 100_000;

    private string?[] _texts = new string?[256];

    private static NumberTexts Running => GameState.Current.Get<NumberTexts>();

    /// <summary>The number as text; numbers outside 0 to 100 000 are formatted each time.</summary>
    public static string Of(int value) => Running.Text(value);

    /// <summary>Makes the texts from 0 to the number now, so that play never has to.</summary>
    public static void Warm(int largest)
    {
        var texts = Running;
        for (var value = Math.Min(largest, Largest); value >= 0; value--)
        {
            texts.Text(value);
        }
    }

    private string Text(int value)
    {
        if (value < 0 || value > Largest)
        {
            return value.ToString(CultureInfo.CurrentCulture);
        }

        if (value >= _texts.Length)
        {
            Array.Resize(ref _texts, Math.Min(Largest + 1, Math.Max(value + 1, _texts.Length * 2)));
        }

        return _texts[value] ??= value.ToString(CultureInfo.CurrentCulture);
    }
}
