namespace RingBrawl.Platform.Storage;

/// <summary>The folder for saved progress and logs cannot be found, created, written or opened.</summary>
public sealed class DataFolderException : Exception
{
    public DataFolderException()
    {
    }

    public DataFolderException(string message)
        : base(message)
    {
    }

    public DataFolderException(string message, Exception innerException)
        : base(message, innerException)
    {
    }
}
