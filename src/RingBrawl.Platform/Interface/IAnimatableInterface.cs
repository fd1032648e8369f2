using System.Numerics;

namespace RingBrawl.Platform.Interface;

/// <summary>
/// An interface component whose properties an animation clip can set by name (see
/// <see cref="InterfaceProperties"/>). An object can carry several; a clip offers the value to each in turn
/// until one accepts it.
/// </summary>
public interface IAnimatableInterface
{
    /// <summary>Sets the property and gives true, or gives false when this component has no such float property.</summary>
    bool TrySetFloat(string property, float value);

    bool TrySetVector2(string property, Vector2 value);
}
