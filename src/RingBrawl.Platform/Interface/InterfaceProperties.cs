/*
 * Supplies the keys that clips offer to TrySetFloat and TrySetVector2, so changing a value breaks
 * any clip that holds the old text.
 */
namespace RingBrawl.Platform.Interface;

/// <summary>The property names animation clips bind to on interface components.</summary>
public static class InterfaceProperties
{
    public const string AnchoredPosition = "AnchoredPosition";
    /// <summary>
    /// The .x and .y names address a single axis of the pair named before the dot.
    /// </summary>
    public const string AnchoredPositionX = "AnchoredPosition.x";
    public const string AnchoredPositionY = "AnchoredPosition.y";
    public const string Scale = "Scale";
    public const string ScaleX = "Scale.x";
    public const string ScaleY = "Scale.y";
    public const string SizeDelta = "SizeDelta";
    public const string SizeDeltaX = "SizeDelta.x";
    public const string SizeDeltaY = "SizeDelta.y";
    public const string Alpha = "Alpha";
    public const string FillAmount = "FillAmount";
    public const string Value = "Value";
}
