using System.Numerics;
using RingBrawl.Platform.Scenes;

namespace RingBrawl.Hud;

/// <summary>
/// Gives its object a fixed world scale whatever its parents are scaled by when the scene starts, so a
/// widget hung on a bigger or smaller model keeps its designed size. Later changes of the parents are not followed.
/// </summary>
public sealed class UIGlobalScaler : Component
{
    private Vector3 _globalScale;

    // Designer values: the content sets them where it adds the component.
    public Vector3 GlobalScale { set => _globalScale = value; }

    protected override void OnSceneStart()
    {
        Node.LocalScale = Vector3.One;
        var inherited = Node.LossyScale;
        Node.LocalScale = new Vector3(_globalScale.X / inherited.X, _globalScale.Y / inherited.Y, _globalScale.Z / inherited.Z);
    }
}
