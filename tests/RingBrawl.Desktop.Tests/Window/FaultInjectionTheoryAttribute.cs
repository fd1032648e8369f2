namespace RingBrawl.Desktop.Tests.Window;

/// <summary>A table of faults injected with strace: skipped, not failed, where strace is missing or may not trace.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class FaultInjectionTheoryAttribute : TheoryAttribute
{
    public FaultInjectionTheoryAttribute() => Skip = FaultInjection.SkipReason;
}
