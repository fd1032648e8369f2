using System.Numerics;
using RingBrawl.Content.Arena;
using RingBrawl.Content.Crowd;
using RingBrawl.Match;
using RingBrawl.Platform.Rendering;
using RingBrawl.Platform.Scenes;

namespace RingBrawl.Content.Match;

/// <summary>
/// Turns the scenery's camera rig into the bout's camera: the axis the camera rises on, the pose markers, and
/// the handler and follower that take part in the start-up phases.
/// </summary>
public static class CameraRigBuilder
{
    /// <summary>
    /// Puts an axis between the rig and its camera, adds the pose markers, and the handler and follower on the
    /// rig. The follower keeps the rig on the player and turned to the player's heading; after a defeat it
    /// follows <paramref name="fallenPlayer"/>, a bone of the lying ragdoll (the hips), since the player's root
    /// stays where the blow landed while the body is thrown back. The victory shot is placed round the player
    /// standing and <paramref name="fallenEnemy"/>, the knocked-out enemy's lying body.
    /// </summary>
    public static CameraRigParts Build(Scene scene, SceneObject cameraRig, SceneObject player, Node fallenPlayer, Node fallenEnemy)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(cameraRig);
        ArgumentNullException.ThrowIfNull(player);
        ArgumentNullException.ThrowIfNull(fallenPlayer);
        ArgumentNullException.ThrowIfNull(fallenEnemy);
        var camera = cameraRig.GetComponentInChildren<Camera>(includeHidden: true)
            ?? throw new InvalidOperationException($"The camera rig '{cameraRig.Name}' has no camera below it.");

        var axis = scene.CreateObject("Camera Axis", cameraRig);
        camera.Node.SetParent(axis.Node, keepWorldPlacement: false);

        // Camera markers beside the camera, axis markers beside the axis: their local values are what counts.
        var startCamera = AddMarker(scene, "Start Camera Position", axis, CameraRigLayout.StartCameraPosition, CameraRigLayout.StartCameraRotation);
        var finalCamera = AddMarker(scene, "Final Camera Position", axis, CameraRigLayout.FinalCameraPosition, CameraRigLayout.FinalCameraRotation);
        var winCamera = AddMarker(scene, "Win Camera Position", axis, CameraRigLayout.WinCameraPosition, CameraRigLayout.WinCameraRotation);
        var startAxis = AddMarker(scene, "Start Axis Position", cameraRig, Vector3.Zero, CameraRigLayout.StartAxisRotation);
        var finalAxis = AddMarker(scene, "Final Axis Position", cameraRig, Vector3.Zero, CameraRigLayout.FinalAxisRotation);

        var handler = cameraRig.AddComponent(new CameraHandler
        {
            CameraAxis = axis.Node,
            WinCameraPosition = winCamera,
            StartCameraPosition = startCamera,
            FinalCameraPosition = finalCamera,
            StartAxisPosition = startAxis,
            FinalAxisPosition = finalAxis,
        });
        cameraRig.AddComponent(new WinCameraFraming
        {
            Winner = player.Node,
            Loser = fallenEnemy,
            WinCameraPosition = winCamera,
            StartAxisPosition = startAxis,
            FieldOfView = CameraRigLayout.FieldOfView,
            RopesHalfSize = ArenaScenery.PostOffset,
            TopRopeHeight = ArenaScenery.CanvasHeight + ArenaScenery.RopeHeights[^1] + CameraRigLayout.WinCameraOverTheRopes,
            Fans = CrowdBuilder.RushStops.ToList(),
        });
        var follower = cameraRig.AddComponent(new CameraFollower
        {
            MainObjToFollow = player.Node,
            DefeatObjToFollow = fallenPlayer,
            ObjToRotate = player.Node,
            FollowSpeed = CameraRigLayout.FollowSpeed,
            RotationFollowSpeed = CameraRigLayout.RotationFollowSpeed,
        });
        return new CameraRigParts(handler, follower);
    }

    private static Node AddMarker(Scene scene, string name, SceneObject parent, Vector3 localPosition, Quaternion localRotation)
    {
        var marker = scene.CreateObject(name, parent);
        marker.Node.LocalPosition = localPosition;
        marker.Node.LocalRotation = localRotation;
        return marker.Node;
    }
}
