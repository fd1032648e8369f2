using Xunit;
using Xunit.Abstractions;
using Xunit.Sdk;

namespace RingBrawl.TestSupport;

/// <summary>
/// Runs a test assembly's collections (its test classes) in a shuffled order, so that a test that leans on
/// what another left behind fails instead of passing by luck. The seed is reported as a diagnostic message.
/// </summary>
public sealed class ShuffledTestCollectionOrderer(IMessageSink diagnostics) : ITestCollectionOrderer
{
    public IEnumerable<ITestCollection> OrderTestCollections(IEnumerable<ITestCollection> testCollections)
    {
        var seed = TestOrderSeed.Current;
        var ordered = Shuffle.ByName(testCollections, static collection => collection.DisplayName, seed, "collections");
        diagnostics.OnMessage(new DiagnosticMessage($"tests in shuffled order, seed {seed} (set {TestOrderSeed.VariableName}={seed} to repeat it)"));
        return ordered;
    }
}
