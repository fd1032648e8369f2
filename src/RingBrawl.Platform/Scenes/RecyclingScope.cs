namespace RingBrawl.Platform.Scenes;

/// <summary>Ends the making of objects under one name of <see cref="ObjectRecycling"/>.</summary>
public readonly struct RecyclingScope : IDisposable
{
    private readonly ObjectRecycling? _recycling;

    internal RecyclingScope(ObjectRecycling recycling) => _recycling = recycling;

    public void Dispose() => _recycling?.EndScope();
}
