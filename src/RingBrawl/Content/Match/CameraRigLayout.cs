using System.Numerics;
using RingBrawl.Platform.Maths;

namespace RingBrawl.Content.Match;

/// <summary>
/// The camera rig's poses. The rig stands at the player's feet and turns with the player's heading; the axis
/// at its origin carries the camera. Camera poses are in the axis's space, axis rotations in the rig's.
/// </summary>
public static class CameraRigLayout
{
    /// <summary>
    /// The opening view: low behind the player and swung 20° round, the enemy beside it, far enough back that
    /// both stand in the middle of a tall screen, between the start caption above and the upgrade cards below.
    /// </summary>
    public static readonly Vector3 StartCameraPosition = new(0f, 2.8f, -4.6f);

    public static readonly Quaternion StartCameraRotation = Geometry.FromEuler(20f, 0f, 0f);

    public static readonly Quaternion StartAxisRotation = Geometry.FromEuler(0f, 20f, 0f);

    /// <summary>
    /// The fighting view: high over the player's shoulder, the player a little below the middle of the screen,
    /// as close as two ends of a bout allow. Below, a knocked-out player falls towards this camera, and the rig,
    /// which stays on the lying body's hips, must keep the whole body above the outcome card. Above, the enemy's
    /// bar must stay under the coins panel and the level caption when the player backs into the farthest corner.
    /// Coming closer or tilting less breaks the first, tilting more the second; lower and flatter hides the
    /// enemy behind the player. The camera's field of view is 64°.
    /// </summary>
    public static readonly Vector3 FinalCameraPosition = new(0f, 5.6f, -4.6f);

    public static readonly Quaternion FinalCameraRotation = Geometry.FromEuler(43f, 0f, 0f);

    public static readonly Quaternion FinalAxisRotation = Quaternion.Identity;

    /// <summary>
    /// After a victory: out to the winner's right and a little behind, looking ahead past it, so that the winner
    /// stands whole on the left, gloves up, above the victory card, and the loser lies beyond it on the right,
    /// where the knockout leaves it about a body's length and a half away.
    /// </summary>
    public static readonly Vector3 WinCameraPosition = new(3.24f, 2.3f, -1.89f);

    public static readonly Quaternion WinCameraRotation = Geometry.FromEuler(22f, -51f, 0f);

    /// <summary>How far above the top rope the victory shot's sight of the winner must pass, where it passes over the ropes.</summary>
    public const float WinCameraOverTheRopes = 0.1f;

    /// <summary>The camera's vertical field of view in degrees, which every pose here is framed for.</summary>
    public const float FieldOfView = 64f;

    /// <summary>Fractions of the way per second: the rig keeps up with a walk but smooths the steps.</summary>
    public const float FollowSpeed = 4f;

    public const float RotationFollowSpeed = 4f;
}
