namespace RingBrawl.Platform.Animation;

/// <summary>
/// One property of one object that some clip of a definition animates. Curves of different clips for the
/// same property share the channel, which is what lets a cross-fade blend them.
/// </summary>
internal readonly record struct PoseChannel(int PathIndex, CurveProperty Property, string PropertyName, CurveInterpolation Interpolation);
