namespace RingBrawl.Platform.Storage;

/// <summary>One open batch of a store; its rules live in <see cref="BatchStack"/>.</summary>
internal sealed class KeyValueBatch : IKeyValueBatch
{
    private readonly BatchStack _stack;

    public KeyValueBatch(BatchStack stack, int depth)
    {
        _stack = stack;
        Depth = depth;
    }

    public int Depth { get; }

    public void Commit() => _stack.Commit(this);

    public void Dispose() => _stack.RollBack(this);
}
