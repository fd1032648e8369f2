using Xunit.Abstractions;
using Xunit.Sdk;

namespace RingBrawl.TestSupport;

/// <summary>Runs the test cases of each collection in a shuffled order, from the run's one seed.</summary>
public sealed class ShuffledTestCaseOrderer : ITestCaseOrderer
{
    public IEnumerable<TTestCase> OrderTestCases<TTestCase>(IEnumerable<TTestCase> testCases)
        where TTestCase : ITestCase
    {
        var cases = testCases.ToList();
        var scope = cases.Count > 0 ? cases[0].TestMethod.TestClass.TestCollection.DisplayName : "";
        return Shuffle.ByName(cases, static testCase => testCase.UniqueID, TestOrderSeed.Current, scope);
    }
}
