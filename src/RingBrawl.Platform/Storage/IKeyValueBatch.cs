namespace RingBrawl.Platform.Storage;

/// <summary>
/// Several writes to a store kept all together or not at all. Dispose without <see cref="Commit"/> throws the
/// batch's writes away; a batch begun while another is open joins it, and only the outermost commit writes.
/// </summary>
public interface IKeyValueBatch : IDisposable
{
    /// <summary>Keeps the batch's writes: at once for the outermost batch, with the outer one otherwise.</summary>
    /// <exception cref="InvalidOperationException">
    /// The batch was already committed or thrown away, or a batch begun inside it is still open.
    /// </exception>
    void Commit();
}
