using System.Reflection;
using Xunit.Sdk;

namespace RingBrawl.Tests.Support;

/// <summary>
/// Puts the game's statics back to their program-start state after every test, so each test starts from the
/// same state whatever ran before it. Fixtures still reset and then build everything they use themselves;
/// this only keeps one test's leftovers from reaching the next.
/// </summary>
[AttributeUsage(AttributeTargets.Assembly)]
internal sealed class ResetGameStaticsAttribute : BeforeAfterTestAttribute
{
    public override void After(MethodInfo methodUnderTest) => GameStatics.Reset();
}
