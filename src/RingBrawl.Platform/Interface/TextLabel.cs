using RingBrawl.Platform.Scenes;

namespace RingBrawl.Platform.Interface;

/// <summary>
/// A line of interface text. Only the type exists so far: the interface hub hands labels to the coin
/// counter; the text, colour and drawing come with the interface layer.
/// </summary>
public class TextLabel : Component
{
}
