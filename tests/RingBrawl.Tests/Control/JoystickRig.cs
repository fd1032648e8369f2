using System.Numerics;
using RingBrawl.Content.Control;
using RingBrawl.Control;
using RingBrawl.Platform;
using RingBrawl.Platform.Interface;
using RingBrawl.Platform.Scenes;
using RingBrawl.Tests.Support;

namespace RingBrawl.Tests.Control;

/// <summary>The game's joystick on a screen canvas with the pointer system, shown as the match start shows it.</summary>
internal sealed class JoystickRig
{
    private const float FrameTime = 1f / 60f;

    private JoystickRig(Engine engine, JoystickHandler handler)
    {
        Engine = engine;
        Handler = handler;
        // Ring and knob are found by position, so putting another child first in the built tree
        // would break these lookups.
        Ring = handler.Node.GetChild(0).SceneObject.GetComponent<UiRect>()!;
        Knob = Ring.Node.GetChild(0).SceneObject.GetComponent<UiRect>()!;
    }

    public Engine Engine { get; }

    public JoystickHandler Handler { get; }

    public UiRect Ring { get; }

    public UiRect Knob { get; }

    public Vector2 InputVector => Handler.InputVector;

    /// <summary>A window of <paramref name="scale"/> times the reference size: pixels per interface unit.</summary>
    /// <param name="keepClearOf">A rectangle in window pixels, on the same canvas, that the ring keeps clear of.</param>
    public static JoystickRig Create(float scale = 1f, LayoutRect? keepClearOf = null)
    {
        var engine = new Engine
        {
            ScreenWidth = Canvas.DefaultReferenceResolution.X * scale,
            ScreenHeight = Canvas.DefaultReferenceResolution.Y * scale,
        };
        engine.Install<UiPointerSystem>();
        JoystickHandler handler = null!;
        engine.RegisterScene("Joystick", scene =>
        {
            var canvas = scene.CreateScreenCanvas("Screen");
            handler = JoystickBuilder.Build(canvas);
            if (keepClearOf is { } rect)
            {
                // The canvas is scaled from the reference screen, so the rectangle is placed in its units.
                var obstacle = canvas.SceneObject.CreateUiChild("Obstacle")
                    .Place(Vector2.Zero, Vector2.Zero, Vector2.Zero, rect.Min / scale, rect.Size / scale);
                handler.KeepClearOf = new List<UiRect> { obstacle };
            }
        });
        engine.LoadScene(0);
        handler.SceneObject.SetShown(true);
        engine.Frame(FrameTime);
        return new JoystickRig(engine, handler);
    }

    public void Hold(Vector2 pixel)
    {
        Engine.Pointer.Feed(true, pixel);
        Engine.Frame(FrameTime);
    }

    public void Steer(Vector2 direction)
    {
        Engine.Steering.Feed(direction);
        Engine.Frame(FrameTime);
    }

    public void Release(Vector2 pixel)
    {
        Engine.Pointer.Feed(false, pixel);
        Engine.Frame(FrameTime);
    }
}
