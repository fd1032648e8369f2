using System.Numerics;
using RingBrawl.Platform.Maths;

namespace RingBrawl.Platform.Scenes;

/// <summary>
/// The placement of a scene object: a local position, rotation and scale relative to its parent, and the
/// world placement derived from the chain of parents. World values are computed on demand and kept until
/// any node of the engine moves: one counter of changes serves as the test, so the cache is always coherent,
/// and a run of reads with no move between them (the physics step placing its bodies, the trigger tests)
/// walks each chain of parents once instead of once per read.
/// </summary>
public sealed class Node
{
    // Most nodes are leaves (a spectator is mostly bones): the list makes its storage on the first child.
    private readonly List<Node> _children = [];
    private readonly NodeMoves _moves;
    private Vector3 _localPosition;
    private Vector3 _localScale = Vector3.One;
    private Quaternion _localRotation = Quaternion.Identity;
    private Node? _parent;
    private long _cachedAt = -1;
    private Matrix4x4 _localToWorld;
    private Quaternion _rotation;

    internal Node(SceneObject sceneObject)
    {
        SceneObject = sceneObject;
        _moves = sceneObject.Scene.Engine.NodeMoves;
    }

    public SceneObject SceneObject { get; }

    public Node? Parent
    {
        get => _parent;
        private set
        {
            _parent = value;
            Moved();
        }
    }

    public int ChildCount => _children.Count;

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set
        {
            // Animation writes every channel every frame, most of them unchanged; a write that changes nothing
            // keeps every node's world values.
            if (_localPosition == value)
            {
                return;
            }

            _localPosition = value;
            Moved();
        }
    }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        set
        {
            var rotation = Quaternion.Normalize(value);
            if (_localRotation == rotation)
            {
                return;
            }

            _localRotation = rotation;
            Moved();
        }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set
        {
            if (_localScale == value)
            {
                return;
            }

            _localScale = value;
            Moved();
        }
    }

    public Vector3 Position
    {
        get => Parent is null ? LocalPosition : Vector3.Transform(LocalPosition, Parent.LocalToWorld);
        set => LocalPosition = Parent is null ? value : Vector3.Transform(value, Parent.WorldToLocal);
    }

    public Quaternion Rotation
    {
        get
        {
            Refresh();
            return _rotation;
        }

        set => LocalRotation = Parent is null ? value : Quaternion.Inverse(Parent.Rotation) * value;
    }

    /// <summary>The product of the scales up the chain (exact when no parent is rotated against a non-uniform scale).</summary>
    public Vector3 LossyScale => Parent is null ? LocalScale : Parent.LossyScale * LocalScale;

    /// <summary>The node's +z in world space; setting it turns the node to look along it, keeping up near world up.</summary>
    public Vector3 Forward
    {
        get => Vector3.Transform(Vector3.UnitZ, Rotation);
        set => Rotation = Geometry.LookRotation(value);
    }

    /// <summary>World rotation as Euler angles (z, then x, then y), each read back in 0–360.</summary>
    public Vector3 EulerAngles
    {
        get => Geometry.ToEuler(Rotation);
        set => Rotation = Geometry.FromEuler(value);
    }

    public Vector3 LocalEulerAngles
    {
        get => Geometry.ToEuler(LocalRotation);
        set => LocalRotation = Geometry.FromEuler(value);
    }

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    public Matrix4x4 LocalMatrix =>
        Matrix4x4.CreateScale(LocalScale) * Matrix4x4.CreateFromQuaternion(LocalRotation) * Matrix4x4.CreateTranslation(LocalPosition);

    public Matrix4x4 LocalToWorld
    {
        get
        {
            Refresh();
            return _localToWorld;
        }
    }

    public Matrix4x4 WorldToLocal => Matrix4x4.Invert(LocalToWorld, out var inverse) ? inverse : Matrix4x4.Identity;

    public Node GetChild(int index) => _children[index];

    public int SiblingIndex => Parent?._children.IndexOf(this) ?? SceneObject.Scene.RootIndexOf(SceneObject);

    /// <summary>Moves the node; in <see cref="Space.Self"/> the delta is along the node's own axes.</summary>
    public void Translate(Vector3 delta, Space space = Space.Self) =>
        Position += space == Space.Self ? Vector3.Transform(delta, Rotation) : delta;

    /// <summary>Turns the node by a rotation expressed in its own axes or in the world's.</summary>
    public void Rotate(Quaternion delta, Space space = Space.Self)
    {
        if (space == Space.Self)
        {
            LocalRotation *= delta;
        }
        else
        {
            Rotation = delta * Rotation;
        }
    }

    /// <summary>Turns the node so that its forward points at a world point.</summary>
    public void LookAt(Vector3 worldPoint) => Forward = worldPoint - Position;

    public Vector3 TransformPoint(Vector3 localPoint) => Vector3.Transform(localPoint, LocalToWorld);

    public Vector3 InverseTransformPoint(Vector3 worldPoint) => Vector3.Transform(worldPoint, WorldToLocal);

    /// <summary>Rotates a direction from local to world space; scale does not apply.</summary>
    public Vector3 TransformDirection(Vector3 localDirection) => Vector3.Transform(localDirection, Rotation);

    public Vector3 InverseTransformDirection(Vector3 worldDirection) =>
        Vector3.Transform(worldDirection, Quaternion.Inverse(Rotation));

    /// <summary>Re-parents the node, by default keeping its world placement.</summary>
    public void SetParent(Node? parent, bool keepWorldPlacement = true)
    {
        if (ReferenceEquals(parent, Parent))
        {
            return;
        }

        for (var ancestor = parent; ancestor is not null; ancestor = ancestor.Parent)
        {
            if (ReferenceEquals(ancestor, this))
            {
                throw new InvalidOperationException($"'{SceneObject.Name}' cannot become a child of its own descendant.");
            }
        }

        var position = Position;
        var rotation = Rotation;
        var scale = LossyScale;
        if (Parent is null)
        {
            SceneObject.Scene.RemoveRoot(SceneObject);
        }
        else
        {
            Parent._children.Remove(this);
        }

        Parent = parent;
        if (parent is null)
        {
            SceneObject.Scene.AddRoot(SceneObject);
        }
        else
        {
            parent._children.Add(this);
            SceneObject.MoveToScene(parent.SceneObject.Scene);
        }

        if (keepWorldPlacement)
        {
            Position = position;
            Rotation = rotation;
            var parentScale = parent?.LossyScale ?? Vector3.One;
            LocalScale = new Vector3(SafeDivide(scale.X, parentScale.X), SafeDivide(scale.Y, parentScale.Y), SafeDivide(scale.Z, parentScale.Z));
        }

        SceneObject.RefreshShownInHierarchy();
    }

    /// <summary>Finds a descendant by a slash-separated path of names, for example "Hips/Spine/Chest".</summary>
    /// <remarks>Walks the path in place, so that binding an animator again in play allocates nothing.</remarks>
    public Node? Find(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        var current = this;
        var rest = path.AsSpan();
        while (!rest.IsEmpty)
        {
            var slash = rest.IndexOf('/');
            var part = slash < 0 ? rest : rest[..slash];
            rest = slash < 0 ? [] : rest[(slash + 1)..];
            if (part.IsEmpty)
            {
                continue;
            }

            Node? next = null;
            for (var i = 0; i < current._children.Count; i++)
            {
                if (part.SequenceEqual(current._children[i].SceneObject.Name))
                {
                    next = current._children[i];
                    break;
                }
            }

            if (next is null)
            {
                return null;
            }

            current = next;
        }

        return current;
    }

    /// <summary>Finds the first descendant with the given name, depth first.</summary>
    public Node? FindDeep(string name)
    {
        for (var i = 0; i < _children.Count; i++)
        {
            var child = _children[i];
            if (child.SceneObject.Name == name)
            {
                return child;
            }

            var found = child.FindDeep(name);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>Back to a new node's state, keeping the children list's storage for the next level.</summary>
    internal void ClearForReuse()
    {
        _children.Clear();
        _parent = null;
        _localPosition = Vector3.Zero;
        _localScale = Vector3.One;
        _localRotation = Quaternion.Identity;
        _cachedAt = -1;
        _localToWorld = default;
        _rotation = default;
        Moved();
    }

    internal void DetachForDestroy()
    {
        Parent?._children.Remove(this);
    }

    private void Moved() => _moves.Moved();

    private void Refresh()
    {
        var changes = _moves.Count;
        if (_cachedAt == changes)
        {
            return;
        }

        if (_parent is null)
        {
            _localToWorld = LocalMatrix;
            _rotation = _localRotation;
        }
        else
        {
            _localToWorld = LocalMatrix * _parent.LocalToWorld;
            _rotation = Quaternion.Normalize(_parent.Rotation * _localRotation);
        }

        _cachedAt = changes;
    }

    private static float SafeDivide(float value, float divisor) => MathF.Abs(divisor) < 1e-12f ? value : value / divisor;
}
