using System.Globalization;

namespace RingBrawl.Startup;

/// <summary>
/// The values a tuning field may take, both ends included: outside them the game stops being a game (a bout
/// that can never end, a loop that cannot finish, NaN in the physics, a price or reward below zero), so the
/// tuning file is refused at the start with the file, the line, the field and this range. Every whole-number
/// and decimal field of a settings loader has one, in the loader's table below its fields; an end that is left
/// open is infinite.
/// </summary>
public sealed class TuningRange
{
    public TuningRange(double min, double max = double.PositiveInfinity)
    {
        Min = min;
        Max = max;
    }

    public double Min { get; }

    public double Max { get; }

    /// <summary>
    /// Whether a field's value lies in the range. A decimal field's value is a float and is held against the
    /// ends as floats, so that an end written in the file (0.01) reads as inside the range it names.
    /// </summary>
    public bool Contains(object value) => value switch
    {
        float single => single >= (float)Min && single <= (float)Max,
        int whole => whole >= Min && whole <= Max,
        _ => true,
    };

    /// <summary>The range as the refusal gives it: "from 0.01 to 1000", "at least 1" or "at most 10".</summary>
    public string Describe() => (double.IsFinite(Min), double.IsFinite(Max)) switch
    {
        (true, true) => $"from {Format(Min)} to {Format(Max)}",
        (true, false) => $"at least {Format(Min)}",
        (false, true) => $"at most {Format(Max)}",
        _ => "any number",
    };

    private static string Format(double bound) => bound.ToString("0.###############", CultureInfo.InvariantCulture);
}
