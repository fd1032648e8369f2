namespace RingBrawl.Platform.Interface;

/// <summary>How much of an image is drawn by its fill amount.</summary>
public enum ImageFill
{
    /// <summary>All of it.</summary>
    None,

    /// <summary>From the left edge (the right one when reversed).</summary>
    Horizontal,

    /// <summary>From the bottom edge (the top one when reversed).</summary>
    Vertical,

    /// <summary>A pie swept clockwise from twelve o'clock (anticlockwise when reversed).</summary>
    Radial,
}
