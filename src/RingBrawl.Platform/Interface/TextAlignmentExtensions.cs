namespace RingBrawl.Platform.Interface;

public static class TextAlignmentExtensions
{
    /// <summary>0 for left, 0.5 for centre, 1 for right.</summary>
    public static float HorizontalFraction(this TextAlignment alignment) => ((int)alignment % 3) * 0.5f;

    /// <summary>0 for bottom, 0.5 for middle, 1 for top (y up, as everywhere in the interface).</summary>
    public static float VerticalFraction(this TextAlignment alignment) => 1f - (((int)alignment / 3) * 0.5f);
}
