using System.Globalization;
using RingBrawl.Platform.Maths;
using RingBrawl.Startup;

namespace RingBrawl.Combat;

/// <summary>
/// The combo widget's text for a multiplier: "x" and the value in the one-decimal format ("0.0"), exactly as that
/// format writes it for the very float the combo holds; 1.25 reads x1.3, as the format rounds a half away from
/// zero. Each text is made once and kept for the engine's life (each engine keeps its own, in its game state), so
/// that a punch that raises the combo allocates nothing; <see cref="Warm"/> makes those of every value a tuning's steps can reach before play.
/// </summary>
public sealed class MultiplierTexts
{
    /// <summary>More values than this from one tuning are left to be made when first shown.</summary>
    private const int MostWarmed = 4096;

    private readonly Dictionary<float, string> _texts = [];

    public static string For(float value) => GameState.Current.Get<MultiplierTexts>().Text(value);

    /// <summary>
    /// Makes the text of every value reached from <paramref name="min"/> by steps up and down, clamped to the
    /// range, in the combo's own arithmetic: a value that comes up by steps may lie a rounding away from the same
    /// value come down, and each is its own float.
    /// </summary>
    public static void Warm(float min, float max, float step)
    {
        var texts = GameState.Current.Get<MultiplierTexts>();
        var pending = new Queue<float>();
        var seen = new HashSet<float>();
        pending.Enqueue(min);
        seen.Add(min);
        while (pending.TryDequeue(out var value) && seen.Count <= MostWarmed)
        {
            texts.Text(value);
            foreach (var next in (ReadOnlySpan<float>)[Geometry.Clamp(value + step, min, max), Geometry.Clamp(value - step, min, max)])
            {
                if (seen.Add(next))
                {
                    pending.Enqueue(next);
                }
            }
        }
    }

    private string Text(float value)
    {
        if (!_texts.TryGetValue(value, out var text))
        {
            text = "x" + value.ToString("0.0", CultureInfo.CurrentCulture);
            _texts.Add(value, text);
        }

        return text;
    }
}
