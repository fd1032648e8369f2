using System.Numerics;

namespace RingBrawl.SpecialAttacks;

/// <summary>One ray of an area's outline: its inner point on the offset radius and its outer point on the full radius.</summary>
public readonly record struct ViewCastInfo(Vector3 FinishPoint, Vector3 StartPoint);
