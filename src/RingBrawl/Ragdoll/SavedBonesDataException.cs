namespace RingBrawl.Ragdoll;

/// <summary>A stored pose asset that cannot be read or does not fit the fighter's skeleton; the message says why.</summary>
public sealed class SavedBonesDataException : Exception
{
    public SavedBonesDataException()
    {
    }

    public SavedBonesDataException(string message)
        : base(message)
    {
    }

    public SavedBonesDataException(string message, Exception innerException)
        : base(message, innerException)
    {
    }
}
