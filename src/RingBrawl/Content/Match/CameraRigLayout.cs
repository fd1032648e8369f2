using System.Numerics;
using RingBrawl.Platform.Maths;

namespace RingBrawl.Content.Match;

/// <summary>
/// The camera rig's poses. The rig stands at the player's feet and turns with the player's heading; the axis
/// at its origin carries the camera. Camera poses are in the axis's space, axis rotations in the rig's.
/// </summary>
public static class CameraRigLayout
{
    /// <summary>The opening view: low behind the player and swung 20° round, the enemy beside it.</summary>
    public static readonly Vector3 StartCameraPosition = new(0f, 2.4f, -3.4f);

    public static readonly Quaternion StartCameraRotation = Geometry.FromEuler(16f, 0f, 0f);

    public static readonly Quaternion StartAxisRotation = Geometry.FromEuler(0f, 20f, 0f);

    /// <summary>The fighting view: high over the player's shoulder, the whole ring in sight.</summary>
    public static readonly Vector3 FinalCameraPosition = new(0f, 6.0f, -4.9f);

    public static readonly Quaternion FinalCameraRotation = Geometry.FromEuler(46f, 0f, 0f);

    public static readonly Quaternion FinalAxisRotation = Quaternion.Identity;

    /// <summary>After a victory: low and to the right, over the winner to where the loser fell.</summary>
    public static readonly Vector3 WinCameraPosition = new(1.3f, 2.2f, -2.6f);

    public static readonly Quaternion WinCameraRotation = Geometry.FromEuler(18f, -19f, 0f);

    /// <summary>Fractions of the way per second: the rig keeps up with a walk but smooths the steps.</summary>
    public const float FollowSpeed = 4f;

    public const float RotationFollowSpeed = 4f;
}
