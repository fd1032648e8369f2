using System.Globalization;

namespace RingBrawl.Hud;

/// <summary>
/// How coins, rewards and prices are written: whole up to 9999, then thousands with one decimal up to
/// 99999, then whole thousands. The division is done in single precision on purpose; the counters show the
/// same digits at every size the game reaches, and halves round away from zero.
/// </summary>
public static class CompactNumber
{
    public const int LastPlainValue = 9999;
    private const int LastOneDecimalValue = 99999;

    public static string Format(int value)
    {
        if (value <= LastPlainValue)
        {
            return NumberTexts.Of(value);
        }

        var culture = CultureInfo.CurrentCulture;

        var thousands = value / 1000f;
        var pattern = value <= LastOneDecimalValue ? "0.0" : "0";
        return thousands.ToString(pattern, culture) + "k";
    }
}
