namespace RingBrawl.Platform.Interface;

/// <summary>How a screen canvas turns the window size into pixels per interface unit.</summary>
public enum CanvasScaling
{
    /// <summary>
    /// The whole reference area fits the window: min(width / reference width, height / reference height).
    /// A portrait window taller than 9:16 is matched on width, anything wider on height, so no widget laid
    /// out in reference units is ever pushed off the screen; the spare room goes to stretched anchors.
    /// </summary>
    Fit,

    /// <summary>
    /// Blends matching the width (0) and matching the height (1) by the canvas's match value, in
    /// logarithmic space so that halving one side and doubling the other cancel out at 0.5.
    /// </summary>
    MatchWidthOrHeight,
}
