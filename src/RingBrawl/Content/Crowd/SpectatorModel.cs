/*
 * Turns a seat, a facing and a drawn look into a spectator's object tree. Build makes the root,
 * then creates the bones in enum order, and AddParts hangs scaled copies of the shared meshes on
 * each bone as it appears. The animation controller goes on the root last. Meshes and the animator
 * definition are shared by the whole crowd, so whatever differs between spectators is set through
 * transforms, materials and playback speed.
 */
using System.Numerics;
using RingBrawl.Content.Arena;
using RingBrawl.Crowd;
using RingBrawl.Platform.Animation;
using RingBrawl.Platform.Meshes;
using RingBrawl.Platform.Scenes;

namespace RingBrawl.Content.Crowd;

/// <summary>
/// Builds one spectator: its object (with the <see cref="Spectator"/> and the animation controller) at its
/// seat, the nine bones and the low-poly parts hung on them.
/// </summary>
public static class SpectatorModel
{
    /// <returns>The spectator's animation controller, on its object.</returns>
    public static AnimationController Build(
        SceneObject crowd,
        string name,
        Vector3 seat,
        Quaternion facing,
        SpectatorLook look,
        SpectatorMeshes meshes,
        AnimatorDefinition animator,
        float playbackSpeed,
        bool willRush)
    {
        var root = crowd.CreateChild(name);
        root.Node.LocalPosition = seat;
        root.Node.LocalRotation = facing;
        // Scales the hips' travel in the clips too: at 0.9 a rush would cover only nine tenths of
        // its run, so rushers are drawn at full size.
        root.Node.LocalScale = new Vector3(look.Scale);
        root.AddComponent(new Spectator { WillRush = willRush });

        var bones = new SceneObject[SpectatorSkeleton.BoneCount];
        for (var i = 0; i < bones.Length; i++)
        {
            var bone = (SpectatorBone)i;
            // A parent must have a lower enum value than its child, or its slot here would still
            // be null. A bone without a parent hangs on the root.
            var parent = SpectatorSkeleton.Parent(bone) is { } parentBone ? bones[(int)parentBone] : root;
            bones[i] = parent.CreateChild(SpectatorSkeleton.Name(bone));
            bones[i].Node.LocalPosition = SpectatorSkeleton.Offset(bone);
            AddParts(bone, bones[i], look, meshes);
        }

        var controller = root.AddComponent<AnimationController>();
        controller.Definition = animator;
        controller.Speed = playbackSpeed;
        return controller;
    }

    private static void AddParts(SpectatorBone bone, SceneObject boneObject, SpectatorLook look, SpectatorMeshes meshes)
    {
        switch (bone)
        {
            case SpectatorBone.Hips:
                // Build widens only this part and the torso. The knob is 1 across, so the seat is
                // 0.32 wide at build 1 and 0.4 at 1.25.
                Part("Seat", boneObject, meshes.Knob, look.Trousers, new(0f, -0.01f, 0f), new(0.32f * look.Build, 0.2f, 0.23f));
                break;
            case SpectatorBone.Chest:
                Part("Torso", boneObject, meshes.Torso, look.Shirt, new(0f, 0.25f, 0f), new(look.Build, 1f, 0.72f));
                break;
            case SpectatorBone.Head:
                Part("Face", boneObject, meshes.Ball, look.Skin, new(0f, 0.12f, 0f), new(0.2f, 0.23f, 0.21f));
                if (look.Cap is { } cap)
                {
                    Part("Cap", boneObject, meshes.Ball, cap, new(0f, 0.2f, 0f), new(0.225f, 0.12f, 0.225f));
                    Part("Peak", boneObject, meshes.Knob, cap, new(0f, 0.175f, 0.1f), new(0.17f, 0.03f, 0.14f));
                }
                else
                {
                    Part("Hair", boneObject, meshes.Ball, look.Hair, new(0f, 0.175f, -0.018f), new(0.215f, 0.15f, 0.225f));
                }

                break;
            case SpectatorBone.LeftArm or SpectatorBone.RightArm:
                // Limb parts hang below their bone's origin, so turning the bone swings them from
                // the joint.
                Part("Sleeve", boneObject, meshes.Arm, look.Shirt, new(0f, -0.2f, 0f), Vector3.One);
                Part("Hand", boneObject, meshes.Knob, look.Skin, new(0f, -SpectatorSkeleton.ArmLength, 0f), new(0.1f, 0.11f, 0.1f));
                break;
            case SpectatorBone.LeftLeg or SpectatorBone.RightLeg:
                Part("Thigh", boneObject, meshes.Thigh, look.Trousers, new(0f, -0.21f, 0f), Vector3.One);
                break;
            // Both shins land here, as would any bone added to the enum without its own case.
            default:
                Part("Shin", boneObject, meshes.Shin, look.Trousers, new(0f, -0.2f, 0f), Vector3.One);
                break;
        }
    }

    private static void Part(string name, SceneObject bone, Mesh mesh, Material material, Vector3 position, Vector3 scale) =>
        SceneryParts.Add(bone.Scene, name, bone, mesh, material, position, localScale: scale);
}
