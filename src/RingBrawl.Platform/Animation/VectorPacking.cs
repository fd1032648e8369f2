using System.Numerics;

namespace RingBrawl.Platform.Animation;

/// <summary>Every curve keeps its keys as four floats; these convert the typed keys in and out.</summary>
internal static class VectorPacking
{
    public static Vector4 Pack(Vector3 value) => new(value, 0f);

    public static Vector4 Pack(Quaternion value) => new(value.X, value.Y, value.Z, value.W);

    public static Vector4 Pack(bool value) => new(value ? 1f : 0f, 0f, 0f, 0f);

    public static Vector3 ToVector3(Vector4 value) => new(value.X, value.Y, value.Z);

    public static Quaternion ToQuaternion(Vector4 value) => new(value.X, value.Y, value.Z, value.W);

    public static bool ToBool(Vector4 value) => value.X >= 0.5f;
}
