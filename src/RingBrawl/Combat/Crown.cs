using System.Numerics;
using RingBrawl.Platform.Animation;
using RingBrawl.Platform.Scenes;

namespace RingBrawl.Combat;

/// <summary>
/// The crown model over the player: its controller brings it in and takes it away on the bools "Appear" and
/// "Disappear", and every frame it spins and follows a node across the ring at its own height.
/// </summary>
public sealed class Crown : Component
{
    public const string AppearBool = "Appear";
    public const string DisappearBool = "Disappear";

    private SceneObject? _crownMesh;
    private Node? _objectToAttach;
    private float _rotationSpeed;
    private AnimationController? _animator;

    // Designer values: the content sets them where it adds the component.
    public SceneObject? CrownMesh { set => _crownMesh = value; }
    public Node? ObjectToAttach { set => _objectToAttach = value; }
    public float RotationSpeed { set => _rotationSpeed = value; }

    /// <summary>Shows the model if anything hid it (its disappearance may have) and lets it come in.</summary>
    public void EnableCrown()
    {
        if (!_crownMesh!.IsShownSelf)
        {
            _crownMesh.SetShown(true);
        }

        _animator?.SetBool(DisappearBool, false);
        _animator?.SetBool(AppearBool, true);
    }

    /// <summary>Lets the model leave; hiding it, if at all, is the animation's business.</summary>
    public void DisableCrown()
    {
        _animator?.SetBool(AppearBool, false);
        _animator?.SetBool(DisappearBool, true);
    }

    protected override void OnSceneStart() => _animator = SceneObject.GetComponent<AnimationController>();

    protected override void OnFrame()
    {
        // Degrees per frame, not per second: the spin is part of the look, tuned at the game's frame rate.
        Node.Rotate(Quaternion.CreateFromAxisAngle(Vector3.UnitY, _rotationSpeed * (MathF.PI / 180f)));

        if (_objectToAttach is not null && SceneObject.IsPresent(_objectToAttach.SceneObject))
        {
            var followed = _objectToAttach.Position;
            Node.Position = new Vector3(followed.X, Node.Position.Y, followed.Z);
        }
    }
}
