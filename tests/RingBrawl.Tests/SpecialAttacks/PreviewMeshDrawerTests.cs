/*
 * Checks the mesh that marks an attack's area and the way it grows on screen during a charge.
 * Start builds a bout with one area attack and a drawer tuned for the test, and stores that drawer
 * in _drawer. The shape tests then read the attack's PreviewMesh, while the growth tests raise the
 * preview event and follow the material's far plane frame by frame. Pausing, hiding and switching
 * previews are driven through the shared game state and event managers, so Start or an equivalent
 * set-up has to come first.
 */
using System.Numerics;
using RingBrawl.Content.SpecialAttacks;
using RingBrawl.Events;
using RingBrawl.Platform.Maths;
using RingBrawl.Platform.Meshes;
using RingBrawl.Platform.Scenes;
using RingBrawl.SpecialAttacks;
using RingBrawl.Startup;

using RingBrawl.Tests.Support;

namespace RingBrawl.Tests.SpecialAttacks;

public sealed class PreviewMeshDrawerTests
{
    private PreviewMeshDrawer _drawer = null!;

    /// <summary>
    /// The step count is resolution times angle, rounded. A full circle has a centre plus steps + 1
    /// rim points: 0.1 * 360 = 36 steps, 38 vertices, 36 triangles. A band has steps + 1 pairs of
    /// points and two triangles per step: 0.1 * 90 = 9 steps, 20 vertices, 18 triangles.
    /// </summary>
    public static TheoryData<float, float, int, int> Meshes => new()
    {
        // steps per degree, angle, vertices, triangles
        { 0.1f, 360f, 38, 36 },
        { 0.1f, 90f, 20, 18 },

        // 4.5 and 1.5 steps round to the even neighbour.
        { 0.05f, 90f, 10, 8 },
        { 0.05f, 30f, 6, 4 },
        { 0.2f, 359.9f, 146, 144 },

        // No step at all: a mesh without triangles.
        { 0.001f, 360f, 2, 0 },
        { 0.001f, 90f, 2, 0 },
    };

    [Theory]
    [MemberData(nameof(Meshes))]
    public void The_area_mesh_is_a_fan_for_a_full_circle_and_a_band_otherwise_with_all_faces_up(float resolution, float angle, int vertices, int triangles)
    {
        var bout = Start(resolution, range: 5f, angle);

        var mesh = bout.Attack.PreviewMesh!;

        // Only exactly 360 gives a disc. The 359.9 row comes out as a band: 71.98 rounds to 72
        // steps, so 146 vertices and not the 74 of a disc.
        Assert.Equal(angle == 360f ? "Area Disc" : "Area Band", mesh.Name);
        Assert.Equal(vertices, mesh.Vertices.Length);
        Assert.Equal(vertices, mesh.Uvs.Length);
        Assert.Equal(triangles, mesh.TriangleCount);
        // A NaN or infinity in one component carries into the sum, so one test covers all three.
        // It matters most for the rows with no steps, where dividing the angle by the step count
        // would not give a finite number.
        Assert.All(mesh.Vertices, vertex => Assert.True(float.IsFinite(vertex.X + vertex.Y + vertex.Z)));
        for (var i = 0; i < mesh.Triangles.Length; i += 3)
        {
            var (a, b, c) = (mesh.Vertices[mesh.Triangles[i]], mesh.Vertices[mesh.Triangles[i + 1]], mesh.Vertices[mesh.Triangles[i + 2]]);
            // The comparison is strict, so a triangle with no area fails as well as one wound the
            // wrong way round.
            Assert.True(Vector3.Cross(b - a, c - a).Y > 0f, $"triangle {i / 3} faces up");
        }
    }

    [Fact]
    public void The_disc_closes_behind_the_drawers_heading()
    {
        // With 36 steps the rim takes indices 1 to 37. The last rim point repeats the first in
        // place of sharing its index, and both lie straight behind, at z = -5.
        var disc = Start(0.1f, range: 5f, angle: 360f).Attack.PreviewMesh!;

        Assert.Equal(Vector3.Zero, disc.Vertices[0]);
        AssertNear(new Vector3(0f, 0f, -5f), disc.Vertices[1]);
        AssertNear(disc.Vertices[1], disc.Vertices[37]);
        Assert.Equal(new Vector2(0.5f, 0.5f), disc.Uvs[0]);
        AssertNear(new Vector2(0.5f, 0f), disc.Uvs[1]);
    }

    [Fact]
    public void The_band_runs_from_the_left_edge_to_the_right_inner_point_first()
    {
        // Nine steps give ten pairs, so the last pair is 18 and 19. The inner radius of 1 is the
        // DrawRadiusOffset set in Start, and the outer radius is the range.
        var band = Start(0.1f, range: 5f, angle: 90f).Attack.PreviewMesh!;

        var left = Geometry.Direction(-45f);
        var right = Geometry.Direction(45f);
        AssertNear(left * 1f, band.Vertices[0]);
        AssertNear(left * 5f, band.Vertices[1]);
        AssertNear(right * 1f, band.Vertices[18]);
        AssertNear(right * 5f, band.Vertices[19]);
        // Two triangles share the edge from 1 to 2: the near one uses the first pair and the next
        // inner point, the far one closes the quad with point 3.
        Assert.Equal([0, 1, 2, 2, 1, 3], band.Triangles[..6]);
    }

    [Theory]
    [InlineData(5f, 0f, 0f, 1f, 0.5f)]
    [InlineData(0f, 0f, -5f, 0.5f, 0f)]
    [InlineData(0f, 0f, 0f, 0.5f, 0.5f)]
    public void Texture_coordinates_put_the_centre_in_the_middle_and_the_rim_half_a_unit_out(float x, float y, float z, float u, float v)
    {
        // A coordinate is 0.5 + position / (2 * range), taken from x and z. At x = 5 and range 5
        // that is 0.5 + 5 / 10 = 1.
        Assert.Equal(new Vector2(u, v), PreviewMeshDrawer.GetUVCoordinates(new Vector3(x, y, z), 5f));
    }

    [Fact]
    public void A_charge_lays_its_area_at_the_attack_and_grows_it_over_the_charge_time_shortened_by_the_multiplier()
    {
        var bout = Start(0.2f, range: 3f, angle: 90f, chargeDuration: 3f, speedMultiplier: 2f);
        var shown = _drawer.MeshTransform!;
        // The height is read before the preview starts, because only x and z are expected to
        // follow the enemy.
        var height = shown.Position.Y;
        bout.Enemy.Node.Position = new Vector3(1f, 0f, 2f);

        CombatEventsManager.Instance.ToEnablePreviewDraw(bout.Attack);

        Assert.True(shown.SceneObject.IsShownInHierarchy);
        Assert.Same(bout.Attack.PreviewMesh, shown.SceneObject.GetComponent<MeshHolder>()!.Mesh);
        Assert.Equal(new Vector3(1f, height, 2f), shown.Position);
        Assert.Equal(180f, shown.EulerAngles.Y, 3);
        // No frame has run since the event, so the event itself must have set the growth back to
        // zero.
        Assert.Equal(0f, FarPlane());

        var values = new List<float>();
        var frames = RunWhileDrawing(bout, values);

        // 1.5 s at 1/60 s a frame, rising all the way along a smooth step and ending just short of 1.
        Assert.InRange(frames, 89, 92);
        Assert.True(values.SequenceEqual(values.Order()));
        Assert.InRange(values[^1], 0.99f, 1f);
        // Values are taken after a frame, so index 44 is 45 frames in: 0.75 s of 1.5 s, the
        // halfway point. One decimal of precision leaves room for a frame of offset.
        Assert.Equal(Geometry.SmoothStep(0.5f), values[44], 1);
        Assert.Equal(values[^1], FarPlane());
    }

    [Fact]
    public void A_pause_holds_the_growth_and_lengthens_it_by_the_pause()
    {
        var bout = Start(0.2f, range: 3f, angle: 360f, chargeDuration: 1f, speedMultiplier: 1f);
        CombatEventsManager.Instance.ToEnablePreviewDraw(bout.Attack);
        bout.Run(30);
        var held = FarPlane();

        GameStates.Paused = true;
        bout.Run(45);
        Assert.Equal(held, FarPlane());
        GameStates.Paused = false;

        // The charge is 60 frames long and 30 ran before the pause. About 30 must remain; if the
        // 45 paused frames had counted, the growth would already be over.
        Assert.InRange(RunWhileDrawing(bout, []), 29, 32);
    }

    [Fact]
    public void A_second_preview_shows_its_own_mesh_and_grows_from_zero_again()
    {
        var bout = AttackBout.Alone(AttackBout.Area(3f, 360f), addToScene: (scene, _, _) => _drawer = AreaPreviewBuilder.Add(scene, 0f));
        // This attack joins a scene that is already loaded, so the test has the drawer build its
        // mesh and assigns it by hand before asking for the preview.
        var other = bout.Engine.ActiveScene!.CreateObject("Other").AddComponent(new SpecialAttack
        {
            AttackRange = 2f,
            AttackAngle = 60f,
            ChargeDuration = 1f,
        });
        other.PreviewMesh = _drawer.DrawMesh(other);
        CombatEventsManager.Instance.ToEnablePreviewDraw(bout.Attack);
        // The first preview has to be under way, or a far plane of zero after the switch would
        // prove nothing.
        bout.Run(40);

        CombatEventsManager.Instance.ToEnablePreviewDraw(other);

        Assert.Same(other.PreviewMesh, _drawer.MeshTransform!.SceneObject.GetComponent<MeshHolder>()!.Mesh);
        Assert.Equal(0f, FarPlane());
    }

    public static TheoryData<string, Action<SpecialAttack>> Hiders => new()
    {
        { "preview off", attack => CombatEventsManager.Instance.ToDisablePreviewDraw(attack) },
        { "victory", _ => StatesEventsManager.Instance.ToActivateVictory() },
    };

    [Theory]
    [MemberData(nameof(Hiders))]
    public void The_area_goes_and_stops_growing_at_the_blast_or_the_victory(string _, Action<SpecialAttack> hide)
    {
        var bout = Start(0.2f, range: 3f, angle: 360f);
        CombatEventsManager.Instance.ToEnablePreviewDraw(bout.Attack);
        bout.Run(10);

        hide(bout.Attack);
        // Read after hiding, so the later comparison shows that ten more frames do not move the
        // value, whatever it was at that moment.
        var held = FarPlane();
        bout.Run(10);

        Assert.False(_drawer.MeshTransform!.SceneObject.IsShownInHierarchy);
        Assert.False(_drawer.IsDrawing);
        Assert.Equal(held, FarPlane());
    }

    [Fact]
    public void The_drawer_names_the_object_it_shows_the_areas_on()
    {
        Start(0.2f, 3f, 360f);

        Assert.Equal(PreviewMeshDrawer.PreviewObjectName, _drawer.MeshTransform!.SceneObject.Name);
        Assert.Equal(Shading.AreaPreview, _drawer.CurrentMaterial!.Shading);
    }

    /// <summary>
    /// _drawer is set inside the scene callback, so it is null until this has returned. The
    /// attack's mesh depends on the resolution and offset, which is why they are tuned while the
    /// scene is being put together and not afterwards.
    /// </summary>
    private AttackBout Start(float resolution, float range, float angle, float chargeDuration = 1f, float speedMultiplier = 1f) =>
        AttackBout.Alone(
            AttackBout.Area(range, angle, chargeDuration),
            addToScene: (scene, _, _) => _drawer = AreaPreviewBuilder.Add(scene, 0f)
                .Tuned(c =>
                {
                    c.MeshResolution = resolution;
                    c.DrawRadiusOffset = 1f;
                    c.DrawSpeedMultiplier = speedMultiplier;
                }));

    private float FarPlane() => _drawer.CurrentMaterial!.GetFloat(PreviewMeshDrawer.FarPlaneProperty);

    /// <summary>
    /// Counts the frames until the drawer stops and adds the far plane after each one, so values[n]
    /// belongs to frame n + 1. The cap of 1000 turns a drawer that never stops into a failed range
    /// check instead of a hanging test.
    /// </summary>
    private int RunWhileDrawing(AttackBout bout, List<float> values)
    {
        var frames = 0;
        while (_drawer.IsDrawing && frames < 1000)
        {
            bout.Run(1);
            frames++;
            values.Add(FarPlane());
        }

        return frames;
    }

    /// <summary>
    /// A small tolerance is needed because rim points come from sines and cosines, which seldom
    /// land exactly on round numbers.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    private static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
