namespace RingBrawl.Platform.Animation;

/// <summary>
/// Implemented by components that let clips drive their own properties, such as the interface layer's
/// rectangles and images. A custom curve names a property; when a controller binds, it asks the components
/// of the object at the curve's path, in order, and the first that knows the name serves it.
/// </summary>
public interface IAnimatedPropertyHost
{
    /// <summary>
    /// The target for a property name, or null when this component has no such property. Called only while
    /// binding, so it may allocate; return the same target each time if it is cheap to keep.
    /// </summary>
    ICurveTarget? FindAnimatedProperty(string propertyName);
}
