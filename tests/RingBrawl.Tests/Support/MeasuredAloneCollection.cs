namespace RingBrawl.Tests.Support;

/// <summary>
/// Tests that count what a steady path allocates on their thread: they run once the parallel tests are done, one
/// at a time, since the runtime's own work on a busy process (collections and tiering set off by the other tests'
/// threads) now and then lands a few kilobytes on the measuring thread.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class MeasuredAloneCollection
{
    public const string Name = "Allocation counts, measured alone";
}
