namespace RingBrawl.TestSupport;

/// <summary>Whether the programs a test drives are on this machine.</summary>
public static class MachineTools
{
    public static bool IsOnPath(string tool) =>
        (Environment.GetEnvironmentVariable("PATH") ?? string.Empty)
            .Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
            .Any(folder => File.Exists(Path.Combine(folder, tool)));

    /// <summary>Null when every one is on PATH, otherwise the reason to skip.</summary>
    public static string? SkipReason(IEnumerable<string> tools)
    {
        var missing = tools.Where(tool => !IsOnPath(tool)).ToArray();
        return missing.Length == 0 ? null : $"Needs {string.Join(" and ", missing)} on PATH.";
    }
}
