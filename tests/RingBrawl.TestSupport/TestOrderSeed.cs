using System.Globalization;

namespace RingBrawl.TestSupport;

/// <summary>
/// The seed of the shuffled test order: the value of <see cref="VariableName"/> when it is set, otherwise a
/// new one for each run. The orderers report it, so a run that failed in some order can be repeated exactly.
/// </summary>
public static class TestOrderSeed
{
    public const string VariableName = "RINGBRAWL_TEST_ORDER_SEED";

    private static readonly Lazy<int> Chosen = new(Choose);

    /// <summary>One seed for the whole test process, so every orderer of the run shuffles from the same one.</summary>
    public static int Current => Chosen.Value;

    /// <summary>The seed a variable's text names; no text gives <paramref name="fresh"/>, anything but a whole number is an error.</summary>
    public static int Parse(string? text, int fresh)
    {
        if (string.IsNullOrWhiteSpace(text))
        {
            return fresh;
        }

        return int.TryParse(text.Trim(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var seed)
            ? seed
            : throw new InvalidOperationException($"{VariableName} must be a whole number, not '{text}'.");
    }

    private static int Choose() => Parse(Environment.GetEnvironmentVariable(VariableName), Random.Shared.Next());
}
