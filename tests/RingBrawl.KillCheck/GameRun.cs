namespace RingBrawl.KillCheck;

/// <summary>One run of the game: how it ended and what it printed.</summary>
/// <param name="Killed">Whether it was killed, rather than ending by itself.</param>
/// <param name="ExitCode">The exit code of a run that ended by itself.</param>
/// <param name="Announced">The saved progress after each step the run announced, in order.</param>
/// <param name="AnnouncedAt">When each announced step reached the check, from the start of the process.</param>
/// <param name="Errors">What it wrote on standard error.</param>
/// <param name="Elapsed">From the start of the process to its end.</param>
internal sealed record GameRun(
    bool Killed, int ExitCode, IReadOnlyList<SavedProgress> Announced, IReadOnlyList<TimeSpan> AnnouncedAt, string Errors, TimeSpan Elapsed)
{
    /// <summary>
    /// The progress of each whole "saved" line of <paramref name="output"/>. A line cut short by the kill has no
    /// end of line and is left out: its step was committed, which the judge allows for anyway.
    /// </summary>
    public static List<SavedProgress> ReadAnnounced(string output)
    {
        ArgumentNullException.ThrowIfNull(output);
        var lines = output.Split('\n');
        var announced = new List<SavedProgress>();
        foreach (var line in lines.Take(lines.Length - 1))
        {
            if (line.StartsWith(SavedProgress.LinePrefix + " ", StringComparison.Ordinal))
            {
                announced.Add(SavedProgress.ParseLine(line)
                              ?? throw new InvalidOperationException($"The game announced a line the check cannot read: {line}"));
            }
        }

        return announced;
    }
}
