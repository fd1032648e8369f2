namespace RingBrawl.Platform.Scenes;

/// <summary>A designer-set value names no field of the component or has the wrong type.</summary>
public sealed class DesignerFieldException : Exception
{
    public DesignerFieldException()
    {
    }

    public DesignerFieldException(string message)
        : base(message)
    {
    }

    public DesignerFieldException(string message, Exception innerException)
        : base(message, innerException)
    {
    }
}
