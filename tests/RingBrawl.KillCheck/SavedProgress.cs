using System.Globalization;
using System.Text;
using RingBrawl.Platform.Storage;

namespace RingBrawl.KillCheck;

/// <summary>
/// The game's six saved values as the store holds them, each null when nothing is stored under its key. The game
/// prints them in the same form after each committed save step ("saved CurrentLevel=5 PlayerCoins=30 ...").
/// </summary>
internal readonly record struct SavedProgress(int? Level, int? Coins, int? Pending, int? HealthRate, int? StrengthRate, int? Lost)
{
    public const string LinePrefix = "saved";

    private const string Absent = "-";

    // The game's key names; they are part of its saved data and never change.
    public static IReadOnlyList<string> Keys { get; } =
        ["CurrentLevel", "PlayerCoins", "PlayerAddCoins", "PlayerHealthRate", "PlayerStrengthRate", "PreviousLooseState"];

    /// <summary>The level the game plays from these values: a stored level below 1 reads as level 1.</summary>
    public int LevelPlayed => Level is >= 1 and var level ? level : 1;

    public int CoinsOwned => Coins ?? 0;

    public int PendingReward => Pending ?? 0;

    public int HealthLevel => HealthRate ?? 1;

    public int StrengthLevel => StrengthRate ?? 1;

    public bool LastBoutLost => Lost is { } lost && lost != 0;

    /// <summary>The coins the player has or is owed; a save step may move coins between the two, not make or lose them.</summary>
    public long Wealth => (long)CoinsOwned + PendingReward;

    /// <summary>The values of one announced line, or null when the line is not one (or not a whole one).</summary>
    public static SavedProgress? ParseLine(string line)
    {
        ArgumentNullException.ThrowIfNull(line);
        var words = line.Split(' ');
        if (words.Length != Keys.Count + 1 || words[0] != LinePrefix)
        {
            return null;
        }

        var values = new int?[Keys.Count];
        var seen = new bool[Keys.Count];
        foreach (var word in words.AsSpan(1))
        {
            var parts = word.Split('=', 2);
            var index = parts.Length == 2 ? IndexOf(parts[0]) : -1;
            if (index < 0 || seen[index])
            {
                return null;
            }

            seen[index] = true;
            if (parts[1] == Absent)
            {
                continue;
            }

            if (!int.TryParse(parts[1], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value))
            {
                return null;
            }

            values[index] = value;
        }

        return From(values);
    }

    public static SavedProgress Read(IKeyValueStore store)
    {
        ArgumentNullException.ThrowIfNull(store);
        return From([.. Keys.Select(key => store.HasKey(key) ? store.GetInt(key) : (int?)null)]);
    }

    /// <summary>Stores every value that is set, all in one step.</summary>
    public void WriteTo(IKeyValueStore store)
    {
        ArgumentNullException.ThrowIfNull(store);
        using var batch = store.BeginBatch();
        foreach (var (key, value) in Keys.Zip(Values()))
        {
            if (value is { } set)
            {
                store.SetInt(key, set);
            }
        }

        batch.Commit();
    }

    public override string ToString()
    {
        var text = new StringBuilder();
        foreach (var (key, value) in Keys.Zip(Values()))
        {
            text.Append(text.Length == 0 ? "" : " ").Append(key).Append('=')
                .Append(value is { } set ? set.ToString(CultureInfo.InvariantCulture) : Absent);
        }

        return text.ToString();
    }

    private static int IndexOf(string key)
    {
        for (var i = 0; i < Keys.Count; i++)
        {
            if (Keys[i] == key)
            {
                return i;
            }
        }

        return -1;
    }

    private static SavedProgress From(int?[] values) =>
        new(values[0], values[1], values[2], values[3], values[4], values[5]);

    private int?[] Values() => [Level, Coins, Pending, HealthRate, StrengthRate, Lost];
}
