namespace RingBrawl.Content.Fighters;

/// <summary>
/// The bones of a fighter's skeleton, listed in the depth-first order of the hierarchy (a bone before its
/// children, children in the order they were made), which is also the order the ragdoll collects them in.
/// </summary>
public enum FighterBone
{
    Hips,
    Spine,
    Chest,
    Neck,
    Head,
    LeftUpperArm,
    LeftLowerArm,
    LeftHand,
    RightUpperArm,
    RightLowerArm,
    RightHand,
    LeftUpperLeg,
    LeftLowerLeg,
    LeftFoot,
    RightUpperLeg,
    RightLowerLeg,
    RightFoot,
}
