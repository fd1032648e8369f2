namespace RingBrawl.Content.Crowd;

/// <summary>The bones of a spectator, parents before children.</summary>
public enum SpectatorBone
{
    Hips,
    Chest,
    Head,
    LeftArm,
    RightArm,
    LeftLeg,
    RightLeg,
    LeftShin,
    RightShin,
}
