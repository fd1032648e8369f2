using RingBrawl.Autoplay;

namespace RingBrawl.Tests.Autoplay;

/// <summary>Bout results made up for the career and report rules: only what those rules read is set.</summary>
internal static class Bouts
{
    public static BoutResult Won(int level, float seconds = 30f, int reward = 50, int health = 1, int strength = 1) =>
        new(1, true, true, level, seconds, 1800, 2.5f, reward, 0, health, strength, false);

    public static BoutResult Lost(int level, float seconds = 30f, int reward = 10, int health = 1, int strength = 1) =>
        new(1, true, false, level, seconds, 1800, 2.5f, reward, 0, health, strength, false);

    public static BoutResult Unfinished(int level) => new(1, false, false, level, 600f, 36000, 1f, 0, 0, 1, 1, false);

    /// <summary>"W1 L2 U3": won on level 1, lost on level 2, unfinished on level 3; "L5x10" repeats a bout.</summary>
    public static List<BoutResult> Parse(string script)
    {
        var bouts = new List<BoutResult>();
        foreach (var word in script.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var times = word.Contains('x', StringComparison.Ordinal) ? int.Parse(word[(word.IndexOf('x', StringComparison.Ordinal) + 1)..], System.Globalization.CultureInfo.InvariantCulture) : 1;
            var level = int.Parse(word[1..(word.Contains('x', StringComparison.Ordinal) ? word.IndexOf('x', StringComparison.Ordinal) : word.Length)], System.Globalization.CultureInfo.InvariantCulture);
            for (var time = 0; time < times; time++)
            {
                bouts.Add(word[0] switch
                {
                    'W' => Won(level),
                    'L' => Lost(level),
                    _ => Unfinished(level),
                });
            }
        }

        return bouts;
    }
}
