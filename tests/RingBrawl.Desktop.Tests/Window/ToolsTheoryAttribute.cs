namespace RingBrawl.Desktop.Tests.Window;

/// <summary>A table of cases that drive programs of the machine: skipped, not failed, where one is missing.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class ToolsTheoryAttribute : TheoryAttribute
{
    public ToolsTheoryAttribute(params string[] tools)
    {
        ArgumentNullException.ThrowIfNull(tools);
        var missing = tools.Where(tool => !IsOnPath(tool)).ToArray();
        if (missing.Length > 0)
        {
            Skip = $"Needs {string.Join(" and ", missing)} on PATH.";
        }
    }

    private static bool IsOnPath(string tool) =>
        (Environment.GetEnvironmentVariable("PATH") ?? string.Empty)
            .Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
            .Any(folder => File.Exists(Path.Combine(folder, tool)));
}
