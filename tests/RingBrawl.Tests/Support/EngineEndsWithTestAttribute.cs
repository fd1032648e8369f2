using System.Reflection;
using RingBrawl.Platform;
using Xunit.Sdk;

namespace RingBrawl.Tests.Support;

/// <summary>
/// Ends the hold of a test's engine on its thread once the test is over, so that the next test to run on that
/// thread fails at once if it touches the game's state before it has made an engine of its own, rather than
/// reading what this one left.
/// </summary>
[AttributeUsage(AttributeTargets.Assembly)]
internal sealed class EngineEndsWithTestAttribute : BeforeAfterTestAttribute
{
    public override void After(MethodInfo methodUnderTest) => Engine.CurrentOrNone?.Dispose();
}
