// Shuffled, so that no test can lean on what another left behind; the seed is in the output.
[assembly: TestCollectionOrderer("RingBrawl.TestSupport.ShuffledTestCollectionOrderer", "RingBrawl.TestSupport")]
[assembly: TestCaseOrderer("RingBrawl.TestSupport.ShuffledTestCaseOrderer", "RingBrawl.TestSupport")]
