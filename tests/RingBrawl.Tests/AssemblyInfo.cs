using RingBrawl.Tests.Support;

// The game's flags, settings records, saved-progress store and hub instances are process-wide statics.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
[assembly: ResetGameStatics]

// Shuffled, so that no test can lean on what another left behind; the seed is in the output.
[assembly: TestCollectionOrderer("RingBrawl.TestSupport.ShuffledTestCollectionOrderer", "RingBrawl.TestSupport")]
[assembly: TestCaseOrderer("RingBrawl.TestSupport.ShuffledTestCaseOrderer", "RingBrawl.TestSupport")]
