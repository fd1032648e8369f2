using System.Globalization;
using RingBrawl.KillCheck;

namespace RingBrawl.KillCheck.Tests;

/// <summary>Saved progress written short, for tables of cases: "level coins pending health strength lost", "-" for absent.</summary>
internal static class States
{
    public static SavedProgress Of(string values)
    {
        var parts = values.Split(' ', StringSplitOptions.RemoveEmptyEntries)
            .Select(part => part == "-" ? (int?)null : int.Parse(part, CultureInfo.InvariantCulture))
            .ToArray();
        if (parts.Length != 6)
        {
            throw new ArgumentException($"Six values expected: '{values}'", nameof(values));
        }

        return new SavedProgress(parts[0], parts[1], parts[2], parts[3], parts[4], parts[5]);
    }

    public static List<SavedProgress> All(params string[] values) => [.. values.Select(Of)];
}
