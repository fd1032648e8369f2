namespace RingBrawl.Autoplay;

/// <summary>How one scripted bout went.</summary>
/// <param name="Number">1 for the first bout of a run.</param>
/// <param name="Finished">False when the bout hit the time limit without a death.</param>
/// <param name="Victory">The enemy died (meaningless when not finished).</param>
/// <param name="Level">The level the bout was fought on.</param>
/// <param name="PlaySeconds">Game time from the release of the controls to the death.</param>
/// <param name="Frames">Frames from the opening screen to the end of the bout's aftermath.</param>
/// <param name="BestCombo">The highest damage multiplier the player's punches built on the enemy (1 for none).</param>
public sealed record BoutResult(int Number, bool Finished, bool Victory, int Level, float PlaySeconds, long Frames, float BestCombo)
{
    public string Describe() => Finished
        ? $"bout {Number}: {(Victory ? "victory" : "defeat")}, level {Level}, {PlaySeconds:0.0} s of play, {Frames} frames, best combo x{BestCombo:0.0}"
        : $"bout {Number}: unfinished after {PlaySeconds:0.0} s of play, level {Level}, {Frames} frames, best combo x{BestCombo:0.0}";
}
