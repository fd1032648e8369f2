using System.Numerics;
using RingBrawl.Platform.Scenes;

namespace RingBrawl.Platform.Tests.Animation;

/// <summary>Notes the hips' position before and after the animation stage, then pushes the hips aside as a facing fix would.</summary>
internal sealed class PoseObserver : Component
{
    public static readonly Vector3 Override = new(9f, 9f, 9f);

    public List<Vector3> SeenInFrame { get; } = [];

    public List<Vector3> SeenAfterAnimation { get; } = [];

    private Node Hips => Node.Find("Hips")!;

    protected override void OnFrame() => SeenInFrame.Add(Hips.LocalPosition);

    protected override void OnAfterAnimation()
    {
        SeenAfterAnimation.Add(Hips.LocalPosition);
        Hips.LocalPosition = Override;
    }
}
