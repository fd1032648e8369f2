using RingBrawl.Content.Fighters;
using RingBrawl.Platform.Scenes;
using RingBrawl.Ragdoll;

namespace RingBrawl.Content.Ragdoll;

/// <summary>Gives a fighter the knockdown and the way back up, with its model's stored pose.</summary>
public static class KnockdownBuilder
{
    /// <summary>The fighter is pulled up by the trunk, the bone the stored pose's lift height was taken from.</summary>
    public static CombatRagdoll Add(FighterRig fighter)
    {
        ArgumentNullException.ThrowIfNull(fighter);
        return fighter.Root.AddComponent(new CombatRagdoll
        {
            SkeletonArmature = fighter.Hips,
            LiftBoneRigidbody = fighter.LiftBone,
            FileName = SavedBonesDataFile.PlayerAssetName,
            SavePath = "src/RingBrawl/Content/",
            LoadPath = SavedBonesDataFile.ContentFolder,
        });
    }
}
