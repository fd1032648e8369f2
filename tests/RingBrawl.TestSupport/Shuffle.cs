namespace RingBrawl.TestSupport;

/// <summary>A seeded shuffle of items first put in a fixed order by name, so one seed always gives one order.</summary>
public static class Shuffle
{
    public static List<T> ByName<T>(IEnumerable<T> items, Func<T, string> name, int seed, string scope)
    {
        ArgumentNullException.ThrowIfNull(items);
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(scope);
        var list = items.OrderBy(name, StringComparer.Ordinal).ToList();
        var random = new Random(seed ^ StableHash(scope));
        for (var i = list.Count - 1; i > 0; i--)
        {
            var j = random.Next(i + 1);
            (list[i], list[j]) = (list[j], list[i]);
        }

        return list;
    }

    // string.GetHashCode differs from process to process; the order must not.
    private static int StableHash(string text)
    {
        var hash = 2166136261u;
        foreach (var character in text)
        {
            hash = (hash ^ character) * 16777619u;
        }

        return (int)hash;
    }
}
