using System.Numerics;
using RingBrawl.Events;
using RingBrawl.Platform.Maths;
using RingBrawl.Platform.Scenes;
using RingBrawl.Startup;

namespace RingBrawl.Match;

/// <summary>
/// Carries the camera rig after the fighter at a constant height and turns it to the heading of a chosen
/// node, so the view stays behind the player however it circles. After a defeat it follows another node (in the
/// arena, the knocked-out player's lying body).
/// </summary>
public sealed class CameraFollower : MonoCustom
{
    private Node? _mainObjToFollow;
    private Node? _defeatObjToFollow;
    private Node? _objToRotate;
    private float _followSpeed;
    private float _rotationFollowSpeed;
    private Node? _currentObjToFollow;

    // Designer values: the content sets them where it adds the component.
    public Node? DefeatObjToFollow { set => _defeatObjToFollow = value; }
    public float FollowSpeed { set => _followSpeed = value; }
    public Node? MainObjToFollow { set => _mainObjToFollow = value; }
    public Node? ObjToRotate { set => _objToRotate = value; }
    public float RotationFollowSpeed { set => _rotationFollowSpeed = value; }

    public override void LateAwake() => StatesEventsManager.Instance.OnDefeat += SwapObjectToFollow;

    /// <summary>Follows the defeat's node from now on; the next scene load starts over with the main one.</summary>
    public void SwapObjectToFollow() => _currentObjToFollow = _defeatObjToFollow;

    protected override void OnSceneStart() => _currentObjToFollow = _mainObjToFollow;

    protected override void OnAfterAnimation()
    {
        var frameTime = Time.FrameTime;
        if (IsPresent(_objToRotate))
        {
            var own = Node.EulerAngles;
            var target = Geometry.FromEuler(own.X, _objToRotate!.EulerAngles.Y, own.Z);
            Node.Rotation = Geometry.Slerp(Node.Rotation, target, _rotationFollowSpeed * frameTime);
        }

        if (IsPresent(_currentObjToFollow))
        {
            var position = Node.Position;
            var followed = _currentObjToFollow!.Position;
            var target = new Vector3(followed.X, position.Y, followed.Z);
            Node.Position = Geometry.Lerp(position, target, Geometry.Clamp(_followSpeed * frameTime, 0f, 1f));
        }
    }

    private static bool IsPresent(Node? node) => node is not null && SceneObject.IsPresent(node.SceneObject);
}
