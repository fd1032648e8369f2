using RingBrawl.Tests.Support;

// Each test makes its own engine, which holds the game's state; tests run side by side.
[assembly: EngineEndsWithTest]

// Shuffled, so that no test can lean on what another left behind; the seed is in the output.
[assembly: TestCollectionOrderer("RingBrawl.TestSupport.ShuffledTestCollectionOrderer", "RingBrawl.TestSupport")]
[assembly: TestCaseOrderer("RingBrawl.TestSupport.ShuffledTestCaseOrderer", "RingBrawl.TestSupport")]
