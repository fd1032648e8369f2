using System.Numerics;
using RingBrawl.Content.Arena;
using RingBrawl.Platform;
using RingBrawl.Ragdoll;

namespace RingBrawl.Content.Fighters;

/// <summary>
/// The content command behind the player's stored pose asset: it builds the player's model where the arena
/// puts it, lets the animation pose it once in the default state (the fighting stance, where a rebind lands),
/// and takes the lift bone's world height and every ragdoll bone's local position and rotation.
/// </summary>
public static class SavedBonesDataWriter
{
    public static (SavedBonesData Data, IReadOnlyList<string> BoneNames) Create()
    {
        FighterRig? rig = null;
        var engine = new Engine();
        engine.RegisterScene("Pose", scene => rig = FighterModel.Build(scene, FighterKind.Player, FighterLook.Player(), new FighterMeshes(), ArenaScenery.PlayerStart, 0f));
        engine.LoadScene(0);
        engine.Frame(0f);

        var bones = rig!.Ragdoll.RagdollBones;
        var names = new string[bones.Count];
        var positions = new List<Vector3>(bones.Count);
        var rotations = new List<Quaternion>(bones.Count);
        for (var i = 0; i < bones.Count; i++)
        {
            var node = bones[i].Node;
            names[i] = bones[i].SceneObject.Name;
            positions.Add(node.LocalPosition);
            rotations.Add(node.LocalRotation);
        }

        var data = new SavedBonesData
        {
            HeightToLift = rig.LiftBone.Node.Position.Y,
            AnimBonesPositions = positions,
            AnimBonesRotations = rotations,
        };
        return (data, names);
    }

    /// <summary>Writes the asset to <paramref name="path"/> (".json" is added when the path has no extension).</summary>
    public static string Write(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        var file = Path.HasExtension(path) ? path : path + SavedBonesDataFile.Extension;
        var (data, names) = Create();
        SavedBonesDataFile.Save(file, data, names);
        return file;
    }
}
