namespace RingBrawl.Crowd;

/// <summary>
/// One reaction the crowd may choose and how often: <see cref="Name"/> is a bool parameter of the
/// spectators' animation controllers (or "Idle", which clears the reaction), <see cref="Chance"/> its
/// weight among the states of its list. A chance of 0 or less leaves the state out.
/// </summary>
public readonly record struct AnimState
{
    private readonly string _name;
    private readonly int _chance;

    public AnimState(string name, int chance)
    {
        ArgumentNullException.ThrowIfNull(name);
        _name = name;
        _chance = chance;
    }

    public string Name => _name ?? string.Empty;

    public int Chance => _chance;

    public override string ToString() => $"{Name} ×{Chance}";
}
