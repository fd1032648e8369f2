namespace RingBrawl.Platform.Storage;

/// <summary>
/// A batch of an <see cref="AnnouncingKeyValueStore"/>: the store's own batch, with a call once its commit has
/// gone through. The nesting rules stay with the batch it wraps.
/// </summary>
internal sealed class AnnouncedBatch : IKeyValueBatch
{
    private readonly IKeyValueBatch _batch;
    private readonly Action _afterCommit;

    public AnnouncedBatch(IKeyValueBatch batch, Action afterCommit)
    {
        _batch = batch;
        _afterCommit = afterCommit;
    }

    public void Commit()
    {
        _batch.Commit();
        _afterCommit();
    }

    public void Dispose() => _batch.Dispose();
}
