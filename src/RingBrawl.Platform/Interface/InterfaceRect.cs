using RingBrawl.Platform.Scenes;

namespace RingBrawl.Platform.Interface;

/// <summary>
/// An interface rectangle placed by anchors and an anchored position. Only the type exists so far: the
/// interface hub asks for slides of rectangles; anchors, size and layout come with the interface layer.
/// </summary>
public class InterfaceRect : Component
{
}
