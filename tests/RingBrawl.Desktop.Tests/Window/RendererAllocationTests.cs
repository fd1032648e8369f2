/*
 * Draws one registered scene for 150 frames through the real renderer in a hidden window, and
 * fails if the draw calls allocate managed memory after warm-up. Each pass advances the engine by
 * a sixtieth of a second, then draws between BeginDrawing and EndDrawing, reading the byte counter
 * right around the draw.
 */
using Raylib_cs;
using RingBrawl.Desktop.Rendering;
using RingBrawl.Desktop.TestScenes;
using RingBrawl.Platform;

namespace RingBrawl.Desktop.Tests.Window;

[Collection(RaylibWindowCollection.Name)]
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
        engine.ScreenWidth = Width;
        engine.ScreenHeight = Height;
        engine.LoadScene(0);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.HiddenWindow);
        Raylib.InitWindow(Width, Height, "allocation test");
        Assert.True(Raylib.IsWindowReady(), "no window could be opened");
        try
        {
            // Declared inside the try so that it is disposed before the finally block closes the
            // window, while the graphics context still exists.
            using var renderer = new SceneRenderer();
            var allocated = 0L;
            for (var frame = 0; frame < 150; frame++)
            {
                engine.Frame(1f / 60f);
                Raylib.BeginDrawing();
                // The counter covers this thread only, so allocations made on another thread would
                // not show.
                var before = GC.GetAllocatedBytesForCurrentThread();
                renderer.Draw(engine, Width, Height);
                var after = GC.GetAllocatedBytesForCurrentThread();
                Raylib.EndDrawing();
                // Frames 0 to 29 warm up; the 120 from 30 to 149 add to one sum.
                if (frame >= 30)
                {
                    allocated += after - before;
                }
            }

            Assert.Equal(0L, allocated);
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }
}
