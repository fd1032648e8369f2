namespace RingBrawl.Desktop.Tests.Window;

/// <summary>Which of the programs a test drives are missing from this machine.</summary>
internal static class MachineTools
{
    /// <summary>Null when every one is on PATH, otherwise the reason to skip.</summary>
    public static string? SkipReason(IEnumerable<string> tools)
    {
        var folders = (Environment.GetEnvironmentVariable("PATH") ?? string.Empty).Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries);
        var missing = tools.Where(tool => !folders.Any(folder => File.Exists(Path.Combine(folder, tool)))).ToArray();
        return missing.Length == 0 ? null : $"Needs {string.Join(" and ", missing)} on PATH.";
    }
}
