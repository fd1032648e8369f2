namespace RingBrawl.Platform.Storage;

/// <summary>
/// A store that tells a watcher each time a save step has been written: after the outermost batch commits,
/// and after each single write outside a batch. A tool that kills the game at a random moment learns from it
/// which steps had been committed, and so what the progress must hold afterwards; normal play never wraps its
/// store in one. The watcher is called only once the inner store's commit has returned, so what it reports
/// is already written, and never half of a step. A step the inner store could not write is not announced; the
/// step that it does write next holds it too, and its announcement says so.
/// </summary>
public sealed class AnnouncingKeyValueStore : IKeyValueStore, IBatchJournal
{
    private readonly IKeyValueStore _inner;
    private readonly Action<IKeyValueStore> _afterEachStep;
    private readonly BatchStack _batches;
    private readonly Action _afterCommit;

    // The inner store's batch for each level that is open here, outermost first.
    private readonly List<IKeyValueBatch> _innerBatches = [];

    /// <param name="inner">The store that keeps the values.</param>
    /// <param name="afterEachStep">Called with this store after each committed step; it may read, not write.</param>
    public AnnouncingKeyValueStore(IKeyValueStore inner, Action<IKeyValueStore> afterEachStep)
    {
        ArgumentNullException.ThrowIfNull(inner);
        ArgumentNullException.ThrowIfNull(afterEachStep);
        _inner = inner;
        _afterEachStep = afterEachStep;
        _batches = new BatchStack(this);
        _afterCommit = AfterCommit;
    }

    public void SetInt(string key, int value)
    {
        _inner.SetInt(key, value);
        if (!_batches.IsOpen)
        {
            AfterStep();
        }
    }

    public int GetInt(string key, int defaultValue = 0) => _inner.GetInt(key, defaultValue);

    public bool HasKey(string key) => _inner.HasKey(key);

    public IKeyValueBatch BeginBatch() => new AnnouncedBatch(_batches.Begin(), _afterCommit);

    public string? SaveFailure => _inner.SaveFailure;

    void IBatchJournal.BeginBatch(int depth) => _innerBatches.Add(_inner.BeginBatch());

    void IBatchJournal.CommitBatch(int depth)
    {
        // Forgotten only once the inner commit has returned: a commit that throws leaves the batch to be thrown away.
        _innerBatches[depth].Commit();
        _innerBatches.RemoveAt(depth);
    }

    void IBatchJournal.RollBackBatch(int depth)
    {
        var batch = _innerBatches[depth];
        _innerBatches.RemoveAt(depth);
        batch.Dispose();
    }

    /// <summary>Runs after the batch stack has let go of a committed batch, so the watcher sees a settled store.</summary>
    private void AfterCommit()
    {
        if (!_batches.IsOpen)
        {
            AfterStep();
        }
    }

    /// <summary>A step the inner store could not write is not announced: the watcher hears only of what is kept.</summary>
    private void AfterStep()
    {
        if (_inner.SaveFailure is null)
        {
            _afterEachStep(this);
        }
    }
}
