using RingBrawl.Match;

namespace RingBrawl.Content.Match;

/// <summary>What <see cref="CameraRigBuilder.Build"/> put on the camera rig, for the match start to hand on.</summary>
public sealed record CameraRigParts(CameraHandler Handler, CameraFollower Follower);
