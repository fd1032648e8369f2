namespace RingBrawl.Startup;

/// <summary>
/// The tuning file cannot be used as it is. The message starts with "file:line:column:" and names the
/// loader and field, so an editor can jump straight to the mistake.
/// </summary>
public sealed class TuningFileException : Exception
{
    public TuningFileException()
    {
    }

    public TuningFileException(string message)
        : base(message)
    {
    }

    public TuningFileException(string message, Exception innerException)
        : base(message, innerException)
    {
    }
}
