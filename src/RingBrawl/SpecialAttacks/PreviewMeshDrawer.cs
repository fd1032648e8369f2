using System.Numerics;
using RingBrawl.Events;
using RingBrawl.Platform.Maths;
using RingBrawl.Platform.Meshes;
using RingBrawl.Platform.Scenes;
using RingBrawl.Platform.Tasks;
using RingBrawl.Startup;

namespace RingBrawl.SpecialAttacks;

/// <summary>
/// Draws a charging attack's area on the ground and grows it outward over the charge. Every attack asks once,
/// when the scene starts, for the mesh of its area: a flat disc for an attack that reaches all around, a flat
/// band shaped like a circular sector otherwise. At a charge the drawer lays that mesh at the attack, shows it
/// and raises its material's "_FarPlane" from 0 towards 1, which the area shader reveals from the centre out.
/// </summary>
/// <remarks>
/// The disc is built in the drawer's local space while the band keeps world coordinates; the two agree only
/// while the drawer's node stands at the world origin, unturned and unscaled, which is how the scene sets it up.
/// </remarks>
public sealed class PreviewMeshDrawer : MonoCustom
{
    public const string PreviewObjectName = "Preview Mesh";

    public const string FarPlaneProperty = "_FarPlane";

    public const float FullCircle = 360f;

    private float _meshResolution;
    private float _drawSpeedMultiplier;
    private float _drawRadiusOffset;
    private MeshHolder? _previewMeshFilter;
    private Material? _currentMaterial;
    private MeshRenderer? _previewMeshRenderer;
    private Node? _meshTransform;
    private readonly List<Vector3> _viewPoints = [];
    private TaskHandle _drawingMesh;

    // Made with the drawer, so that a charge's preview starts without allocating.
    private readonly RoutinePool<Growing> _drawings;

    // Designer values: the content sets them where it adds the component.
    public float DrawRadiusOffset { set => _drawRadiusOffset = value; }
    public float DrawSpeedMultiplier { set => _drawSpeedMultiplier = value; }
    public float MeshResolution { set => _meshResolution = value; }
    public MeshHolder? PreviewMeshFilter { set => _previewMeshFilter = value; }

    public PreviewMeshDrawer() => _drawings = new RoutinePool<Growing>(() => new Growing(this));

    public Material? CurrentMaterial => _currentMaterial;

    public Node? MeshTransform => _meshTransform;

    public bool IsDrawing => _drawingMesh.IsRunning;

    public override void EarlyStart()
    {
        var combat = CombatEventsManager.Instance;
        combat.OnDrawPreviewEnable += StartPreviewMeshDrawing;
        combat.OnDrawPreviewDisable += DisablePreviewMesh;
        combat.OnDrawingMesh += DrawMesh;
        StatesEventsManager.Instance.OnVictory += DisableMesh;

        var holder = _previewMeshFilter!.SceneObject;
        holder.Name = PreviewObjectName;
        _previewMeshRenderer = holder.GetComponent<MeshRenderer>();
        _meshTransform = holder.Node;
        _currentMaterial = _previewMeshRenderer?.Material;
    }

    /// <summary>The answer to an attack's mesh request: a disc for exactly 360 degrees, a sector band otherwise.</summary>
    public Mesh DrawMesh(IAttackArea attack)
    {
        ArgumentNullException.ThrowIfNull(attack);
        return attack.AttackAngle == FullCircle
            ? DrawAroundArea(attack.AttackRange, _drawRadiusOffset, FullCircle)
            : DrawConeArea(attack.AttackRange, _drawRadiusOffset, attack.AttackAngle);
    }

    /// <summary>A fan around the centre; at 360 degrees the first and last outline points meet and close it.</summary>
    public Mesh DrawAroundArea(float fullRadius, float offsetRadius, float angle)
    {
        CastOutline(fullRadius, offsetRadius, angle, withInnerPoints: false);
        var points = _viewPoints.Count;
        var vertices = new Vector3[points + 1];
        var uvs = new Vector2[points + 1];
        var toLocal = Node.WorldToLocal;
        uvs[0] = new Vector2(0.5f, 0.5f);
        for (var j = 0; j < points; j++)
        {
            vertices[j + 1] = Vector3.Transform(_viewPoints[j], toLocal);
            uvs[j + 1] = GetUVCoordinates(vertices[j + 1], fullRadius);
        }

        var triangles = new int[Math.Max(0, points - 1) * 3];
        for (var j = 0; j < points - 1; j++)
        {
            triangles[(j * 3) + 0] = 0;
            triangles[(j * 3) + 1] = j + 1;
            triangles[(j * 3) + 2] = j + 2;
        }

        return Build("Area Disc", vertices, triangles, uvs);
    }

    /// <summary>
    /// A strip between the inner arc of the offset radius and the outer arc of the full radius, every second
    /// triangle's first two corners swapped so that all of them face up.
    /// </summary>
    public Mesh DrawConeArea(float fullRadius, float offsetRadius, float angle)
    {
        CastOutline(fullRadius, offsetRadius, angle, withInnerPoints: true);
        var points = _viewPoints.Count;
        var vertices = new Vector3[points];
        var uvs = new Vector2[points];
        for (var j = 0; j < points; j++)
        {
            vertices[j] = _viewPoints[j];
            uvs[j] = GetUVCoordinates(vertices[j], fullRadius);
        }

        var triangles = new int[Math.Max(0, points - 2) * 3];
        for (var j = 0; j < points - 2; j++)
        {
            var even = j % 2 == 0;
            triangles[(j * 3) + 0] = even ? j : j + 1;
            triangles[(j * 3) + 1] = even ? j + 1 : j;
            triangles[(j * 3) + 2] = j + 2;
        }

        return Build("Area Band", vertices, triangles, uvs);
    }

    /// <summary>The outer and the inner point of the ray at a world heading, both at the drawer's height.</summary>
    public ViewCastInfo ViewCast(float globalAngle, float fullRadius, float offsetRadius)
    {
        var origin = Node.Position;
        var direction = GetDirFromAngle(globalAngle, angleIsGlobal: true);
        return new ViewCastInfo(origin + (direction * fullRadius), origin + (direction * offsetRadius));
    }

    /// <summary>The ground direction of a heading; a heading that is not global is taken from the drawer's own.</summary>
    public Vector3 GetDirFromAngle(float angle, bool angleIsGlobal)
    {
        if (!angleIsGlobal)
        {
            angle += Node.EulerAngles.Y;
        }

        return Geometry.Direction(angle);
    }

    /// <summary>The centre maps to (0.5, 0.5) and the rim to half a unit from it, so the shader reads the radius off the coordinates.</summary>
    public static Vector2 GetUVCoordinates(Vector3 vertex, float fullRadius) =>
        new(0.5f + (vertex.X / fullRadius * 0.5f), 0.5f + (vertex.Z / fullRadius * 0.5f));

    public void StartPreviewMeshDrawing(IAttackArea attack)
    {
        ArgumentNullException.ThrowIfNull(attack);
        _previewMeshFilter!.Mesh = attack.PreviewMesh;
        AttachMeshToSA(attack.Node);
        _meshTransform!.SceneObject.SetShown(true);
        if (!_drawingMesh.IsEmpty)
        {
            StopTask(_drawingMesh);
        }

        // The area grows over the charge, so many times faster than it.
        var speed = _drawSpeedMultiplier / attack.ChargeDuration;
        _drawingMesh = StartTask(_drawings.Next().For(speed));
    }

    public void DisablePreviewMesh(IAttackArea attack) => DisableMesh();

    public void DisableMesh()
    {
        if (!_drawingMesh.IsEmpty)
        {
            StopTask(_drawingMesh);
            _drawingMesh = default;
        }

        _meshTransform?.SceneObject.SetShown(false);
    }

    /// <summary>Laid once, at the start of the charge, at the attack's place and heading; it does not follow the enemy.</summary>
    public void AttachMeshToSA(Node node)
    {
        ArgumentNullException.ThrowIfNull(node);
        var mesh = _meshTransform!;
        mesh.Rotation = Geometry.FromEuler(0f, node.EulerAngles.Y, 0f);
        var at = node.Position;
        mesh.Position = new Vector3(at.X, mesh.Position.Y, at.Z);
    }

    private static Mesh Build(string name, Vector3[] vertices, int[] triangles, Vector2[] uvs)
    {
        var mesh = new Mesh(name)
        {
            Vertices = vertices,
            Triangles = triangles,
            Uvs = uvs,
        };
        mesh.RecalculateNormals();
        return mesh;
    }

    /// <summary>
    /// The outline's rays from the left edge of the area to its right, clockwise seen from above, centred on
    /// the drawer's heading: the resolution's steps per degree, rounded to the nearest (halves to even), both
    /// ends included. Zero steps give the one ray at the left edge, which makes no triangle.
    /// </summary>
    private void CastOutline(float fullRadius, float offsetRadius, float angle, bool withInnerPoints)
    {
        var steps = (int)MathF.Round(_meshResolution * angle, MidpointRounding.ToEven);
        var stepAngle = steps > 0 ? angle / steps : 0f;
        _viewPoints.Clear();
        for (var i = 0; i <= steps; i++)
        {
            var heading = Node.EulerAngles.Y - (angle / 2f) + (stepAngle * i);
            var ray = ViewCast(heading, fullRadius, offsetRadius);
            if (withInnerPoints)
            {
                _viewPoints.Add(ray.StartPoint);
            }

            _viewPoints.Add(ray.FinishPoint);
        }
    }

    /// <summary>Raises "_FarPlane" along a smooth step at the given speed; while the game clock stands still, it stays where it is.</summary>
    private sealed class Growing(PreviewMeshDrawer drawer) : FrameRoutine("preview growth")
    {
        private float _speed;
        private float _step;

        public Growing For(float speed)
        {
            _speed = speed;
            return this;
        }

        protected override Wait Step()
        {
            if (!(_step < 1f))
            {
                drawer._drawingMesh = default;
                return Wait.Done;
            }

            if (drawer.GameClock.IsRunning)
            {
                drawer._currentMaterial?.SetFloat(FarPlaneProperty, Geometry.SmoothStep(_step));
                _step += _speed * drawer.Time.FrameTime;
            }

            return Wait.NextFrame;
        }

        protected override void OnStart() => _step = 0f;
    }
}
