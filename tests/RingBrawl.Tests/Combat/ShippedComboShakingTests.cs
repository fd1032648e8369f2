/*
 * Punches the enemy in the shipped arena until its combo starts to shake, then compares the
 * multiplier reached with the value written in the README and in the tuning file. Both texts go
 * through the same pattern, so a change to the tuning or to either wording fails here until all of
 * them agree.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using RingBrawl.Combat;
using RingBrawl.Events;
using RingBrawl.Platform.Animation;
using RingBrawl.Platform.Scenes;
using RingBrawl.Startup;
using RingBrawl.Tests.Support;

namespace RingBrawl.Tests.Combat;

/// <summary>The README and the tuning's own comment say from which value the shipped combo shakes: the combo in the arena does so.</summary>
public sealed partial class ShippedComboShakingTests
{
    [Fact]
    public void The_shipped_combo_shakes_from_the_value_the_readme_and_the_tuning_name()
    {
        var level = ArenaLevel.Open(new MemoryStore());
        level.StartBout();
        var combo = level.Enemy.SceneObject.GetComponent<DamageMultiplier>()!;
        var shaker = combo.ShakingAnimator;
        var first = string.Empty;
        // Stops at the first punch that sets the shaking bool; the bound of 200 ends the loop if
        // none does. No frame runs between punch and check, so the damage event itself has to set
        // the bool.
        for (var punch = 0; punch < 200 && first.Length == 0; punch++)
        {
            CombatEventsManager.Instance.ToDealDamage(level.Enemy, 1);
            if (shaker.GetBool(DamageMultiplier.ShakingBool))
            {
                // The invariant culture keeps a decimal point, which the pattern requires.
                first = "x" + combo.Multiplier.ToString("0.0", CultureInfo.InvariantCulture);
            }
        }

        Assert.Equal(first, Named(File.ReadAllText(FindReadme()), "README.md"));
        Assert.Equal(first, Named(File.ReadAllText(TuningFile.ShippedPath), "tuning.json"));
    }

    private static string Named(string text, string where)
    {
        var match = ShakesFrom().Match(text);
        Assert.True(match.Success, $"{where} no longer says from which value the combo shakes.");
        return match.Groups[1].Value;
    }

    private static string FindReadme()
    {
        // Climbs from the test's output folder until a folder holds the solution; the README is
        // expected beside it.
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "RingBrawl.sln")))
            {
                return Path.Combine(folder.FullName, "README.md");
            }
        }

        throw new FileNotFoundException("No RingBrawl.sln above the test's folder, so no README to read.");
    }

    [GeneratedRegex(@"shak(?:es|ing) from (x\d\.\d) up")]
    private static partial Regex ShakesFrom();
}
