namespace RingBrawl.Startup;

/// <summary>
/// The slot number of each type kept in a <see cref="GameState"/>: given out once per type for the whole
/// process, the first time the type is used, so a look-up is an index into an array, never a search by type.
/// The numbers say nothing of any engine's state; every engine has its own array.
/// </summary>
internal static class GameStateSlots
{
    /// <summary>Enough for the game's singletons and caches, so that the array never grows in play.</summary>
    public const int Expected = 16;

    // The only count shared by engines, and it only ever goes up, atomically.
    private static int s_given = -1;

    internal static class Of<T>
        where T : class
    {
        public static readonly int Index = Interlocked.Increment(ref s_given);
    }
}
