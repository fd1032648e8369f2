namespace RingBrawl.Tools.Balance;

/// <summary>A career's process did not hand back a career; the message is the report's one line about it.</summary>
internal sealed class CareerFailedException : Exception
{
    public CareerFailedException()
    {
    }

    public CareerFailedException(string message)
        : base(message)
    {
    }

    public CareerFailedException(string message, Exception innerException)
        : base(message, innerException)
    {
    }
}
