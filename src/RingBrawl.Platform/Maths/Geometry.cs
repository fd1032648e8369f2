using System.Numerics;

namespace RingBrawl.Platform.Maths;

/// <summary>
/// The arena's geometry rules. The world is left-handed (x right, y up, z forward) and angles are degrees.
/// System.Numerics' right-hand-rule formulas are used untouched: read in these axes, a positive turn about y
/// swings forward to the right, about x tips forward down, and about z lifts right up.
/// </summary>
public static class Geometry
{
    public const float DegToRad = MathF.PI / 180f;
    public const float RadToDeg = 180f / MathF.PI;

    // Below this length a vector has no usable direction.
    private const float MinLength = 0.00001f;
    private const float MinLengthSquared = MinLength * MinLength;

    private const float SameRotationDot = 0.999999f;

    // When the rotations are this close, slerp's sine ratio loses precision and a straight blend is as good.
    private const float NearlyParallelDot = 0.9995f;

    // cos(pitch) below this is treated as looking straight up or down, where yaw and roll share one axis.
    private const float GimbalCosine = 0.0001f;

    // Readings this close under 360 are float noise around a whole turn.
    private const float WholeTurnSnap = 0.0001f;

    public static Vector3 Forward(Quaternion rotation) => Vector3.Transform(Vector3.UnitZ, rotation);

    public static Vector3 Right(Quaternion rotation) => Vector3.Transform(Vector3.UnitX, rotation);

    public static Vector3 Up(Quaternion rotation) => Vector3.Transform(Vector3.UnitY, rotation);

    /// <summary>The ground-plane direction for a compass heading: 0 is forward (+z), 90 is right (+x).</summary>
    public static Vector3 Direction(float headingDegrees)
    {
        float radians = headingDegrees * DegToRad;
        return new Vector3(MathF.Sin(radians), 0f, MathF.Cos(radians));
    }

    /// <summary>The compass heading of a direction's ground-plane part, in [0, 360); 0 when it has none.</summary>
    public static float Heading(Vector3 direction)
    {
        if ((direction.X * direction.X) + (direction.Z * direction.Z) < MinLengthSquared)
        {
            return 0f;
        }

        return WrapDegrees(MathF.Atan2(direction.X, direction.Z) * RadToDeg);
    }

    /// <summary>Roll about z first, then pitch about x, then yaw about y.</summary>
    public static Quaternion FromEuler(Vector3 degrees)
    {
        var yaw = Quaternion.CreateFromAxisAngle(Vector3.UnitY, degrees.Y * DegToRad);
        var pitch = Quaternion.CreateFromAxisAngle(Vector3.UnitX, degrees.X * DegToRad);
        var roll = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees.Z * DegToRad);
        return yaw * pitch * roll;
    }

    public static Quaternion FromEuler(float x, float y, float z) => FromEuler(new Vector3(x, y, z));

    /// <summary>
    /// Reads back the angles <see cref="FromEuler(Vector3)"/> takes, each in [0, 360), pitch within 90 of level.
    /// The result rebuilds the same rotation, though possibly as the negated quaternion: angles kept below 360
    /// cannot tell q from -q.
    /// </summary>
    public static Vector3 ToEuler(Quaternion rotation)
    {
        var q = Quaternion.Normalize(rotation);
        float xx = q.X * q.X, yy = q.Y * q.Y, zz = q.Z * q.Z;
        float xy = q.X * q.Y, xz = q.X * q.Z, yz = q.Y * q.Z;
        float wx = q.W * q.X, wy = q.W * q.Y, wz = q.W * q.Z;

        // Entries of the rotation matrix that maps a local vector to the world: m{row}{column}.
        float m00 = 1f - (2f * (yy + zz));
        float m01 = 2f * (xy - wz);
        float m02 = 2f * (xz + wy);
        float m12 = 2f * (yz - wx);
        float m20 = 2f * (xz - wy);
        float m21 = 2f * (yz + wx);
        float m22 = 1f - (2f * (xx + yy));

        // m02 = sin(yaw)cos(pitch) and m22 = cos(yaw)cos(pitch), so their length is cos(pitch).
        float cosPitch = MathF.Sqrt((m02 * m02) + (m22 * m22));
        float pitch = MathF.Atan2(-m12, cosPitch);

        // Straight up or down, yaw and roll turn about the same axis; give it all to yaw and leave roll at zero.
        float yaw = cosPitch < GimbalCosine ? MathF.Atan2(-m20, m00) : MathF.Atan2(m02, m22);

        // Roll comes from what is left after undoing yaw, which stays well conditioned even near the poles.
        float cosYaw = MathF.Cos(yaw), sinYaw = MathF.Sin(yaw);
        float roll = MathF.Atan2(-((cosYaw * m01) - (sinYaw * m21)), (cosYaw * m00) - (sinYaw * m20));

        return new Vector3(WrapDegrees(pitch * RadToDeg), WrapDegrees(yaw * RadToDeg), WrapDegrees(roll * RadToDeg));
    }

    /// <summary>
    /// Turns forward (+z) onto <paramref name="forward"/> with its up as close to <paramref name="up"/> (world up by
    /// default) as it can be. A zero forward gives no turn; a forward along up takes the shortest turn instead.
    /// </summary>
    public static Quaternion LookRotation(Vector3 forward, Vector3? up = null)
    {
        var lookForward = Normalize(forward);
        if (lookForward == Vector3.Zero)
        {
            return Quaternion.Identity;
        }

        var right = Vector3.Cross(Normalize(up ?? Vector3.UnitY), lookForward);
        if (right.LengthSquared() < MinLengthSquared)
        {
            return FromToRotation(Vector3.UnitZ, lookForward);
        }

        right = Vector3.Normalize(right);
        var lookUp = Vector3.Cross(lookForward, right);

        // System.Numerics matrices carry the images of the local axes as their rows.
        var basis = new Matrix4x4(
            right.X, right.Y, right.Z, 0f,
            lookUp.X, lookUp.Y, lookUp.Z, 0f,
            lookForward.X, lookForward.Y, lookForward.Z, 0f,
            0f, 0f, 0f, 1f);
        return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(basis));
    }

    /// <summary>The shortest turn taking the direction of <paramref name="from"/> onto that of <paramref name="to"/>.</summary>
    public static Quaternion FromToRotation(Vector3 from, Vector3 to)
    {
        var start = Normalize(from);
        var end = Normalize(to);
        if (start == Vector3.Zero || end == Vector3.Zero)
        {
            return Quaternion.Identity;
        }

        float dot = Vector3.Dot(start, end);
        if (dot < -SameRotationDot)
        {
            return Quaternion.CreateFromAxisAngle(Perpendicular(start), MathF.PI);
        }

        var axis = Vector3.Cross(start, end);
        return Quaternion.Normalize(new Quaternion(axis, 1f + dot));
    }

    public static Quaternion Slerp(Quaternion from, Quaternion to, float t) => SlerpUnclamped(from, to, Clamp01(t));

    /// <summary>Spherical blend along the shorter arc; t outside [0, 1] carries on past the ends.</summary>
    public static Quaternion SlerpUnclamped(Quaternion from, Quaternion to, float t)
    {
        float dot = Quaternion.Dot(from, to);
        if (dot < 0f)
        {
            to = -to;
            dot = -dot;
        }

        if (dot > NearlyParallelDot)
        {
            return Quaternion.Normalize(from + ((to - from) * t));
        }

        float angle = MathF.Acos(dot);
        float sin = MathF.Sin(angle);
        float fromWeight = MathF.Sin((1f - t) * angle) / sin;
        float toWeight = MathF.Sin(t * angle) / sin;
        return Quaternion.Normalize((from * fromWeight) + (to * toWeight));
    }

    /// <summary>Turns toward <paramref name="to"/> by at most <paramref name="maxDegrees"/>, never past it.</summary>
    public static Quaternion RotateTowards(Quaternion from, Quaternion to, float maxDegrees)
    {
        float angle = Angle(from, to);
        return angle == 0f ? to : SlerpUnclamped(from, to, MathF.Min(1f, maxDegrees / angle));
    }

    /// <summary>
    /// Swings the direction along the shorter arc while the length changes linearly, t held in [0, 1].
    /// With a zero end there is no direction to swing, so it blends straight.
    /// </summary>
    public static Vector3 SlerpVector(Vector3 from, Vector3 to, float t)
    {
        t = Clamp01(t);
        float fromLength = from.Length();
        float toLength = to.Length();
        if (fromLength < MinLength || toLength < MinLength)
        {
            return LerpUnclamped(from, to, t);
        }

        var start = from / fromLength;
        var end = to / toLength;
        var cross = Vector3.Cross(start, end);
        float crossLength = cross.Length();
        float dot = Vector3.Dot(start, end);
        float length = LerpUnclamped(fromLength, toLength, t);

        Vector3 axis;
        if (crossLength >= MinLength)
        {
            axis = cross / crossLength;
        }
        else if (dot > 0f)
        {
            return Vector3.Normalize(LerpUnclamped(start, end, t)) * length;
        }
        else
        {
            // Head to head any axis will do; one through world up keeps level vectors level.
            axis = Perpendicular(start);
        }

        float angle = MathF.Atan2(crossLength, dot) * t;
        var direction = (start * MathF.Cos(angle)) + (Vector3.Cross(axis, start) * MathF.Sin(angle));
        return direction * length;
    }

    public static Vector3 Normalize(Vector3 value)
    {
        float length = value.Length();
        return length < MinLength ? Vector3.Zero : value / length;
    }

    public static bool Approximately(Vector3 a, Vector3 b) => Vector3.DistanceSquared(a, b) < 1e-10f;

    /// <summary>
    /// True when the quaternions nearly coincide. Note that q and -q, though the same turn, do not.
    /// </summary>
    public static bool Approximately(Quaternion a, Quaternion b) => Quaternion.Dot(a, b) > SameRotationDot;

    /// <summary>The unsigned angle between two directions in [0, 180]; 0 when either has no direction.</summary>
    public static float Angle(Vector3 from, Vector3 to)
    {
        if (from.LengthSquared() < MinLengthSquared || to.LengthSquared() < MinLengthSquared)
        {
            return 0f;
        }

        return MathF.Atan2(Vector3.Cross(from, to).Length(), Vector3.Dot(from, to)) * RadToDeg;
    }

    /// <summary>The angle between directions, positive when a positive turn about <paramref name="axis"/> gets there.</summary>
    public static float SignedAngle(Vector3 from, Vector3 to, Vector3 axis)
    {
        float angle = Angle(from, to);
        return Vector3.Dot(axis, Vector3.Cross(from, to)) < 0f ? -angle : angle;
    }

    /// <summary>The size of the turn between two rotations, in degrees.</summary>
    public static float Angle(Quaternion a, Quaternion b)
    {
        float dot = Quaternion.Dot(a, b);
        if (dot > 1f - 0.000001f)
        {
            return 0f;
        }

        return 2f * MathF.Acos(MathF.Min(MathF.Abs(dot), 1f)) * RadToDeg;
    }

    /// <summary>The lower limit is tested first, then the upper; see the comment inside for limits given the wrong way round.</summary>
    public static float Clamp(float value, float min, float max)
    {
        // Below the lower limit gives the lower limit; only otherwise is the upper one tested, so with the
        // limits the wrong way round the upper one wins for every value not below the lower one.
        if (value < min)
        {
            return min;
        }

        return value > max ? max : value;
    }

    /// <summary>The lower limit is tested first, then the upper; see the comment inside for limits given the wrong way round.</summary>
    public static int Clamp(int value, int min, int max)
    {
        // Below the lower limit gives the lower limit; only otherwise is the upper one tested, so with the
        // limits the wrong way round the upper one wins for every value not below the lower one.
        if (value < min)
        {
            return min;
        }

        return value > max ? max : value;
    }

    public static float Clamp01(float value) => Clamp(value, 0f, 1f);

    /// <summary>Drops the fraction, toward zero: -2.7 gives -2.</summary>
    public static int TruncToInt(float value) => (int)value;

    public static float Lerp(float from, float to, float t) => LerpUnclamped(from, to, Clamp01(t));

    public static float LerpUnclamped(float from, float to, float t) => from + ((to - from) * t);

    public static Vector3 Lerp(Vector3 from, Vector3 to, float t) => LerpUnclamped(from, to, Clamp01(t));

    public static Vector3 LerpUnclamped(Vector3 from, Vector3 to, float t) => from + ((to - from) * t);

    /// <summary>Where <paramref name="value"/> sits between the ends, in [0, 1]; 0 when the ends coincide.</summary>
    public static float InverseLerp(float from, float to, float value) =>
        from == to ? 0f : Clamp01((value - from) / (to - from));

    /// <summary>An ease in and out over [0, 1]: 3t² − 2t³ of t held in [0, 1], flat at both ends.</summary>
    public static float SmoothStep(float t)
    {
        var s = Clamp01(t);
        return s * s * (3f - (2f * s));
    }

    /// <summary>Steps toward the target by at most <paramref name="maxDelta"/>, landing on it rather than past.</summary>
    public static float MoveTowards(float current, float target, float maxDelta)
    {
        float difference = target - current;
        if (MathF.Abs(difference) <= maxDelta)
        {
            return target;
        }

        return current + (MathF.Sign(difference) * maxDelta);
    }

    /// <summary>Steps toward the target by at most <paramref name="maxDistance"/>, landing on it rather than past.</summary>
    public static Vector3 MoveTowards(Vector3 current, Vector3 target, float maxDistance)
    {
        var difference = target - current;
        float distance = difference.Length();
        if (distance <= maxDistance || distance == 0f)
        {
            return target;
        }

        return current + (difference * (maxDistance / distance));
    }

    /// <summary>The shortest signed turn from one heading to another, in (-180, 180].</summary>
    public static float DeltaAngle(float current, float target)
    {
        float delta = Repeat(target - current, 360f);
        return delta > 180f ? delta - 360f : delta;
    }

    /// <summary>Blends headings the short way round, t held in [0, 1].</summary>
    public static float LerpAngle(float from, float to, float t) => from + (DeltaAngle(from, to) * Clamp01(t));

    /// <summary>Wraps <paramref name="value"/> into [0, length].</summary>
    public static float Repeat(float value, float length) =>
        Clamp(value - (MathF.Floor(value / length) * length), 0f, length);

    /// <summary>Runs from 0 up to <paramref name="length"/> and back down again as the value grows.</summary>
    public static float PingPong(float value, float length)
    {
        value = Repeat(value, length * 2f);
        return length - MathF.Abs(value - length);
    }

    private static float WrapDegrees(float degrees)
    {
        degrees %= 360f;
        if (degrees < 0f)
        {
            degrees += 360f;
        }

        // Adding zero also turns -0 into 0.
        return degrees > 360f - WholeTurnSnap ? 0f : degrees + 0f;
    }

    // A unit vector at right angles to the given unit vector, lying through world up where it can.
    private static Vector3 Perpendicular(Vector3 direction)
    {
        var candidate = Vector3.UnitY - (direction * direction.Y);
        if (candidate.LengthSquared() < 0.000001f)
        {
            candidate = Vector3.UnitX - (direction * direction.X);
        }

        return Vector3.Normalize(candidate);
    }
}
