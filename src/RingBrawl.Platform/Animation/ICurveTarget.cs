using System.Numerics;

namespace RingBrawl.Platform.Animation;

/// <summary>
/// One animatable property of a component, read once when a controller binds (its rest value) and written
/// every animated frame. Values travel as four floats so that the animation code needs no knowledge of the
/// property's own type: a float uses X, a 2D position X and Y, a colour all four. A float curve fills all
/// four, so a two-component property keyed by one number gets it on both axes. <see cref="DelegateCurveTarget"/>
/// builds one from a getter and a setter.
/// </summary>
public interface ICurveTarget
{
    Vector4 Value { get; set; }
}
