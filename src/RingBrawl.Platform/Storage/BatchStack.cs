namespace RingBrawl.Platform.Storage;

/// <summary>
/// The open batches of one store, innermost last. Keeps the nesting rules in one place so that every store
/// honours the same ones: commit only the innermost, and throwing a batch away also ends those inside it.
/// </summary>
internal sealed class BatchStack
{
    private readonly IBatchJournal _journal;
    private readonly List<KeyValueBatch> _open = [];

    public BatchStack(IBatchJournal journal) => _journal = journal;

    public bool IsOpen => _open.Count > 0;

    public IKeyValueBatch Begin()
    {
        var batch = new KeyValueBatch(this, _open.Count);
        _journal.BeginBatch(batch.Depth);
        _open.Add(batch);
        return batch;
    }

    /// <summary>Throws away every open batch, as closing the store does.</summary>
    public void RollBackAll()
    {
        if (_open.Count > 0)
        {
            RollBack(_open[0]);
        }
    }

    internal bool IsOpenBatch(KeyValueBatch batch) => batch.Depth < _open.Count && _open[batch.Depth] == batch;

    internal void Commit(KeyValueBatch batch)
    {
        if (!IsOpenBatch(batch))
        {
            throw new InvalidOperationException("The batch was already committed or thrown away.");
        }

        if (batch.Depth != _open.Count - 1)
        {
            throw new InvalidOperationException("A batch begun inside this one is still open; commit or dispose it first.");
        }

        _journal.CommitBatch(batch.Depth);
        _open.RemoveAt(batch.Depth);
    }

    internal void RollBack(KeyValueBatch batch)
    {
        if (!IsOpenBatch(batch))
        {
            return;
        }

        // Innermost first, so that each level restores what the one outside it saw.
        while (_open.Count > batch.Depth)
        {
            var depth = _open.Count - 1;
            _open.RemoveAt(depth);
            _journal.RollBackBatch(depth);
        }
    }
}
