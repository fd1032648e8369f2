namespace RingBrawl.Platform.Interface;

public enum UiDrawKind
{
    /// <summary>A sprite (or, with no sprite, a plain rectangle) filling the command's rectangle.</summary>
    Image,

    /// <summary>A label laid out in the command's rectangle by its alignment.</summary>
    Text,
}
