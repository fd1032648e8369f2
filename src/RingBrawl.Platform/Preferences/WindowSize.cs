namespace RingBrawl.Platform.Preferences;

/// <summary>A window's inner size in pixels; <see cref="None"/> where none was chosen.</summary>
public readonly record struct WindowSize(int Width, int Height)
{
    public static WindowSize None => default;

    public bool IsNone => Width <= 0 || Height <= 0;

    public override string ToString() => $"{Width} × {Height}";
}
