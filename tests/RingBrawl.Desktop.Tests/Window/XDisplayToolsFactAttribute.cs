using RingBrawl.TestSupport;
namespace RingBrawl.Desktop.Tests.Window;

/// <summary>A test on the X display it was given that also drives programs of the machine: skipped, not failed, without either.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class XDisplayToolsFactAttribute : FactAttribute
{
    public XDisplayToolsFactAttribute(params string[] tools) =>
        Skip = string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) ? "No X display: set DISPLAY (for example, run under xvfb-run)." : MachineTools.SkipReason(tools);
}
