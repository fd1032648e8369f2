using System.Numerics;

namespace RingBrawl.Content.Fighters.Motion;

/// <summary>A pose as clips key it: every bone's local rotation and the hips' local position.</summary>
internal sealed class ResolvedPose(Quaternion[] rotations, Vector3 hipsPosition)
{
    public Vector3 HipsPosition { get; } = hipsPosition;

    public Quaternion Rotation(FighterBone bone) => rotations[(int)bone];
}
