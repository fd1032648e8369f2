using RingBrawl.TestSupport;
namespace RingBrawl.Desktop.Tests.Window;

/// <summary>A table of cases that drive programs of the machine: skipped, not failed, where one is missing.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class ToolsTheoryAttribute : TheoryAttribute
{
    public ToolsTheoryAttribute(params string[] tools) => Skip = MachineTools.SkipReason(tools);
}
