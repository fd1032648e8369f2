using System.Numerics;
using RingBrawl.Platform.Interface;
using RingBrawl.Platform.Scenes;

namespace RingBrawl.Platform.Tests.Interface;

/// <summary>An engine with one screen canvas and the pointer system installed, driven through the real frame loop.</summary>
internal sealed class InterfaceTestScene
{
    private InterfaceTestScene(Engine engine, Canvas canvas, UiPointerSystem pointer)
    {
        Engine = engine;
        Canvas = canvas;
        Pointer = pointer;
    }

    public Engine Engine { get; }

    public Canvas Canvas { get; }

    public UiPointerSystem Pointer { get; }

    /// <summary>The default window is the reference size, so interface units and pixels coincide.</summary>
    public static InterfaceTestScene Create(Action<Scene, Canvas> build, float width = 1080f, float height = 1920f)
    {
        var engine = new Engine { ScreenWidth = width, ScreenHeight = height };
        var pointer = engine.Install<UiPointerSystem>();
        Canvas canvas = null!;
        engine.RegisterScene("Interface", scene =>
        {
            canvas = scene.CreateScreenCanvas("Canvas");
            build(scene, canvas);
        });
        engine.LoadScene(0);
        return new InterfaceTestScene(engine, canvas, pointer);
    }

    /// <summary>A child laid out by its bottom-left corner and size in the parent's units.</summary>
    public static UiRect AddBox(SceneObject parent, string name, float x, float y, float width, float height) =>
        parent.CreateUiChild(name).Place(Vector2.Zero, Vector2.Zero, Vector2.Zero, new Vector2(x, y), new Vector2(width, height));

    public static UiImage AddImage(SceneObject parent, string name, float x, float y, float width, float height) =>
        AddBox(parent, name, x, y, width, height).SceneObject.AddComponent<UiImage>();

    public SceneObject Find(string name) => Engine.ActiveScene!.Find(name)!;

    public void Hold(float x, float y)
    {
        Engine.Pointer.Feed(true, new Vector2(x, y));
        Engine.Frame(1f / 60f);
    }

    public void Release(float x, float y)
    {
        Engine.Pointer.Feed(false, new Vector2(x, y));
        Engine.Frame(1f / 60f);
    }

    public void Idle() => Engine.Frame(1f / 60f);
}
