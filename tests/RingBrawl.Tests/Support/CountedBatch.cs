using RingBrawl.Platform.Storage;

namespace RingBrawl.Tests.Support;

/// <summary>A batch of <see cref="MemoryStore"/>: the real in-memory batch, and the store told when it ends.</summary>
internal sealed class CountedBatch(MemoryStore store, IKeyValueBatch inner) : IKeyValueBatch
{
    private bool _ended;

    public void Commit() => inner.Commit();

    public void Dispose()
    {
        inner.Dispose();
        if (!_ended)
        {
            _ended = true;
            store.EndBatch();
        }
    }
}
