namespace RingBrawl.Platform.Storage;

/// <summary>
/// What a store does for each level of nested batches; <see cref="BatchStack"/> calls it in a proper nesting
/// order. Depth 0 is the outermost batch, the only one whose commit makes the writes last.
/// </summary>
internal interface IBatchJournal
{
    void BeginBatch(int depth);

    void CommitBatch(int depth);

    void RollBackBatch(int depth);
}
