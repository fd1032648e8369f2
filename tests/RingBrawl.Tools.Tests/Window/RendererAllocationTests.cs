using Raylib_cs;
using RingBrawl.Content.Arena;
using RingBrawl.Desktop.Rendering;
using RingBrawl.Platform;
using RingBrawl.Platform.Meshes;
using RingBrawl.Platform.Storage;
using RingBrawl.Startup;
using RingBrawl.TestSupport;
using RingBrawl.Tools.TestScenes;

namespace RingBrawl.Tools.Tests.Window;

[Collection(InThisProcessCollection.Name)]
public sealed class RendererAllocationTests
{
    private const int Width = 540;
    private const int Height = 960;

    /// <summary>
    /// The whole renderer, in this process: meshes, particles, world and screen canvases, labels. Only the
    /// drawing is measured, not the engine's frame; the first frames may grow reused storage.
    /// </summary>
    [DisplayFact]
    public void Drawing_the_interface_scene_allocates_nothing_once_warmed_up()
    {
        var engine = new Engine(new EngineOptions { Seed = 11 });
        engine.RegisterScene(InterfaceTestScene.Name, InterfaceTestScene.Build);

        var (allocated, _) = DrawFrames(engine, 150);

        Assert.Equal(0L, allocated);
    }

    /// <summary>
    /// The arena with both fighters: its meshes go down one draw per mesh and shading, not one per part, the
    /// table of renderers is built once for a steady scene, and drawing allocates nothing.
    /// </summary>
    [DisplayFact]
    public void The_arena_is_drawn_in_one_draw_per_mesh_and_shading_without_allocating()
    {
        var engine = new Engine(new EngineOptions { Seed = 3 });
        ArenaScene.Register(engine, TuningFile.LoadShipped());

        var (allocated, renderer) = DrawFrames(engine, 90);

        var renderers = engine.FindAllActive<MeshRenderer>();
        var batches = renderers
            .Where(part => part.SharedMaterial is not null && part.SceneObject.GetComponent<MeshHolder>()?.Mesh is not null)
            .Select(part => (part.SceneObject.GetComponent<MeshHolder>()!.Mesh, part.SharedMaterial!.Shading))
            .Distinct()
            .Count();

        // One draw a batch; the blob shadows add one.
        Assert.InRange(renderer.Draws, 1, batches + 1);
        Assert.True(renderer.Draws * 3 < renderers.Length, $"{renderer.Draws} draws for {renderers.Length} renderers");
        Assert.Equal(1, renderer.TableRebuilds);
        Assert.Equal(0L, allocated);
    }

    /// <summary>Loads the engine's first scene and draws it in a hidden window; the bytes the drawing allocated after 30 frames.</summary>
    private static (long Allocated, (int Draws, int TableRebuilds) Renderer) DrawFrames(Engine engine, int frames)
    {
        engine.ScreenWidth = Width;
        engine.ScreenHeight = Height;
        engine.LoadScene(0);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.HiddenWindow);
        Raylib.InitWindow(Width, Height, "allocation test");
        Assert.True(Raylib.IsWindowReady(), "no window could be opened");
        try
        {
            using var renderer = new SceneRenderer();
            var allocated = 0L;
            for (var frame = 0; frame < frames; frame++)
            {
                engine.Frame(1f / 60f);
                Raylib.BeginDrawing();
                var before = GC.GetAllocatedBytesForCurrentThread();
                renderer.Draw(engine, Width, Height);
                var after = GC.GetAllocatedBytesForCurrentThread();
                Raylib.EndDrawing();
                if (frame >= 30)
                {
                    allocated += after - before;
                }
            }

            return (allocated, (renderer.LastMeshDraws, renderer.RendererTableRebuilds));
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }
}
