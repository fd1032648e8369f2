using System.Numerics;
using RingBrawl.Platform.Maths;
using RingBrawl.Platform.Rendering;
using RingBrawl.Platform.Scenes;

namespace RingBrawl.Hud;

/// <summary>
/// Keeps a world-space bar facing the way the camera looks at it. The turn about the vertical goes on this
/// node and the tilt on the bar below it, so the bar never rolls with the fighter it floats above.
/// </summary>
public sealed class UIRotater : Component
{
    private Node? _healthBar;
    private Node? _camera;

    // Designer values: the content sets them where it adds the component.
    public Node? HealthBar { set => _healthBar = value; }

    protected override void OnSceneStart() => _camera = Camera.FindMain(Engine)?.Node;

    protected override void OnFrame()
    {
        if (_camera is null || _healthBar is null)
        {
            return;
        }

        var look = Geometry.Normalize(Node.Position - _camera.Position);
        var angles = Geometry.ToEuler(Geometry.LookRotation(look, Vector3.UnitY));
        Node.Rotation = Geometry.FromEuler(0f, angles.Y, 0f);
        _healthBar.LocalRotation = Geometry.FromEuler(angles.X, 0f, angles.Z);
    }
}
