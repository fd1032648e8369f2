/*
 * Builds the arena's scenery alone in an engine and checks what can be seen there: complete
 * renderers, a single light, the main camera's view and the placing of the two fighters. The
 * constructor registers the builder as the only scene and loads it, so each test starts from a
 * freshly built scene and only reads from it. Directions are compared by dot products, where 1
 * means exactly aligned.
 */
using System.Numerics;
using RingBrawl.Content.Arena;
using RingBrawl.Platform;
using RingBrawl.Platform.Meshes;
using RingBrawl.Platform.Rendering;

namespace RingBrawl.Tests.Content.Arena;

public sealed class ArenaSceneryBuilderTests : IDisposable
{
    private readonly Engine _engine = new();

    public ArenaSceneryBuilderTests()
    {
        _engine.RegisterScene("Arena", scene => ArenaSceneryBuilder.Build(scene));
        _engine.LoadScene(0);
    }

    public void Dispose() => _engine.Dispose();

    [Fact]
    public void Every_renderer_has_a_mesh_and_a_material_and_there_is_one_light()
    {
        var renderers = _engine.FindAllActive<MeshRenderer>();

        // Assert.All passes on an empty list, so this keeps the checks below from passing on
        // nothing.
        Assert.NotEmpty(renderers);
        Assert.All(renderers, renderer =>
        {
            Assert.NotNull(renderer.SharedMaterial);
            // A missing holder, a missing mesh and a mesh without triangles all come out as 0 and
            // fail alike.
            Assert.NotEqual(0, renderer.SceneObject.GetComponent<MeshHolder>()?.Mesh?.TriangleCount ?? 0);
        });
        Assert.Single(_engine.FindAllActive<Light>());
    }

    [Fact]
    public void The_main_camera_sits_behind_and_above_the_player_looking_down_towards_the_enemy()
    {
        var scene = _engine.ActiveScene!;
        var player = scene.Find("Player")!.Node.Position;
        var enemy = scene.Find("Enemy")!.Node.Position;
        var camera = Camera.FindMain(_engine)!;
        var eye = camera.Node.Position;

        Assert.True(camera.IsMain);
        Assert.Equal("CameraRig", camera.Node.Parent?.SceneObject.Name);
        Assert.True(player.Z < 0f && enemy.Z > 0f);
        // The player stands on the negative z side, so behind him means a smaller z.
        Assert.True(eye.Z < player.Z && eye.Y > player.Y + 2f);
        var towardsEnemy = Vector3.Normalize(enemy - eye);
        Assert.True(camera.Node.Forward.Y < 0f);
        // For unit vectors, 0.9 allows about 26 degrees off the line to the enemy.
        Assert.True(Vector3.Dot(camera.Node.Forward, towardsEnemy) > 0.9f);
    }

    [Fact]
    public void The_fighters_face_each_other_and_cast_blob_shadows_on_the_canvas()
    {
        var scene = _engine.ActiveScene!;
        var player = scene.Find("Player")!.Node;
        var enemy = scene.Find("Enemy")!.Node;

        Assert.True(Vector3.Dot(player.Forward, Vector3.Normalize(enemy.Position - player.Position)) > 0.99f);
        Assert.True(Vector3.Dot(enemy.Forward, Vector3.Normalize(player.Position - enemy.Position)) > 0.99f);
        Assert.All(_engine.FindAllActive<BlobShadow>(), shadow => Assert.Equal(ArenaScenery.CanvasHeight, shadow.GroundHeight));
        // One shadow for each fighter; the check above would also pass with none.
        Assert.Equal(2, _engine.FindAllActive<BlobShadow>().Length);
    }
}
