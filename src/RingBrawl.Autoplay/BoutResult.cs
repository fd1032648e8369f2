using System.Text;

namespace RingBrawl.Autoplay;

/// <summary>How one scripted bout went, and where it left the player's progress.</summary>
/// <param name="Number">1 for the first bout of a run.</param>
/// <param name="Finished">False when the bout hit the time limit without a death.</param>
/// <param name="Victory">The enemy died (meaningless when not finished).</param>
/// <param name="Level">The level the bout was fought on.</param>
/// <param name="PlaySeconds">Game time from the release of the controls to the death.</param>
/// <param name="Frames">Frames from the opening screen to the end of the bout's aftermath.</param>
/// <param name="BestCombo">The highest damage multiplier the player's punches built on the enemy (1 for none).</param>
/// <param name="Reward">The coins the bout earned (a crown's bonus included), paid at the next level's start.</param>
/// <param name="Coins">The player's coins once that reward is paid.</param>
/// <param name="HealthLevel">The player's health upgrade level in the bout.</param>
/// <param name="StrengthLevel">The player's strength upgrade level in the bout.</param>
/// <param name="Crown">The player wore the crown when the enemy fell, so the victory paid its bonus.</param>
/// <param name="SpecialAttacks">Special attacks the enemy began, broken charges included.</param>
/// <param name="Knockdowns">Knockdowns of the player, a second one while it lay included.</param>
/// <param name="CrownsEarned">How many times the player earned the crown in the bout (each blow taken knocks it off).</param>
public sealed record BoutResult(
    int Number,
    bool Finished,
    bool Victory,
    int Level,
    float PlaySeconds,
    long Frames,
    float BestCombo,
    int Reward,
    int Coins,
    int HealthLevel,
    int StrengthLevel,
    bool Crown,
    int SpecialAttacks = 0,
    int Knockdowns = 0,
    int CrownsEarned = 0)
{
    /// <summary>The bout's line in a scripted run's output.</summary>
    public string Describe()
    {
        var line = new StringBuilder();
        line.Append($"bout {Number}: ");
        line.Append(Finished
            ? $"{(Victory ? "victory" : "defeat")}, level {Level}, {PlaySeconds:0.0} s of play"
            : $"unfinished after {PlaySeconds:0.0} s of play, level {Level}");
        line.Append($", {Frames} frames, reward {Reward}, coins {Coins}, health LV. {HealthLevel}, strength LV. {StrengthLevel}");
        if (Crown)
        {
            line.Append(", crown");
        }

        return line.Append($", best combo x{BestCombo:0.0}")
            .Append($", {SpecialAttacks} special attack{(SpecialAttacks == 1 ? "" : "s")}")
            .Append($", {Knockdowns} knockdown{(Knockdowns == 1 ? "" : "s")}")
            .Append($", {CrownsEarned} {(CrownsEarned == 1 ? "crown" : "crowns")}")
            .ToString();
    }
}
