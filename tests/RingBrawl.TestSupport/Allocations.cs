namespace RingBrawl.TestSupport;

/// <summary>
/// What a steady path allocates on the test's thread. The runtime itself now and then puts a few bytes on a
/// thread whose hot methods it is tiering up, most often while the machine is loaded; a path that really
/// allocates does so on every run, so the least of a few runs is the path's own figure.
/// </summary>
public static class Allocations
{
    public static long Least(Action run, int attempts = 3)
    {
        ArgumentNullException.ThrowIfNull(run);
        var least = long.MaxValue;
        for (var attempt = 0; attempt < attempts && least > 0; attempt++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            run();
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }

        return least;
    }
}
