/*
 * Dresses a fighter's skeleton one bone at a time with simple meshes, coloured by the look it is
 * handed. Add picks the parts for the given bone, passing the head and the hands to helpers of
 * their own, and every part ends in Part, which parents it to that bone's object. Positions are
 * therefore offsets in the bone's own axes: +z is the front of the body, the left side is -x, and
 * limbs run down -y. No state is kept between calls, so the caller has to go through the bones
 * itself.
 */
using System.Numerics;
using RingBrawl.Content.Arena;
using RingBrawl.Platform.Maths;
using RingBrawl.Platform.Meshes;
using RingBrawl.Platform.Scenes;

namespace RingBrawl.Content.Fighters;

/// <summary>
/// The visible body: rounded parts hung on the bones so that each follows its bone, whether the animation or
/// the ragdoll moves it. Sizes are for the standing skeleton of <see cref="FighterSkeleton"/>.
/// </summary>
internal static class FighterBodyParts
{
    /// <summary>
    /// Covers every value of FighterBone, but there is no default case: a bone added to the enum
    /// later would get no parts and raise no error.
    /// </summary>
    public static void Add(Scene scene, FighterBone bone, SceneObject boneObject, FighterMeshes meshes, FighterLook look)
    {
        switch (bone)
        {
            case FighterBone.Hips:
                Part(scene, "Shorts", boneObject, meshes.Ball, look.Shorts, new(0f, -0.03f, 0f), scale: new(0.39f, 0.31f, 0.28f));
                Part(scene, "Waistband", boneObject, meshes.Band, look.ShortsTrim, new(0f, 0.09f, 0f), scale: new(0.37f, 0.07f, 0.27f));
                break;
            case FighterBone.Spine:
                Part(scene, "Belly", boneObject, meshes.Ball, look.Skin, new(0f, 0.1f, 0.01f), scale: new(0.3f, 0.3f, 0.23f));
                break;
            case FighterBone.Chest:
                Part(scene, "Torso", boneObject, meshes.Ball, look.Skin, new(0f, 0.06f, 0.005f), scale: new(0.42f, 0.36f, 0.26f));
                // The quarter turn about z lays the mesh's y axis across the chest, along x. The
                // 0.8 flattens it front to back, on the axis the turn leaves alone.
                Part(scene, "Shoulders", boneObject, meshes.Shoulders, look.Skin, new(0f, 0.13f, -0.01f), Geometry.FromEuler(0f, 0f, 90f), new(1f, 1f, 0.8f));
                Part(scene, "Left pec", boneObject, meshes.Ball, look.Skin, new(-0.085f, 0.08f, 0.075f), scale: new(0.17f, 0.14f, 0.12f));
                Part(scene, "Right pec", boneObject, meshes.Ball, look.Skin, new(0.085f, 0.08f, 0.075f), scale: new(0.17f, 0.14f, 0.12f));
                Part(scene, "Left shoulder", boneObject, meshes.Ball, look.Skin, new(-0.2f, 0.14f, 0f), scale: new(0.165f));
                Part(scene, "Right shoulder", boneObject, meshes.Ball, look.Skin, new(0.2f, 0.14f, 0f), scale: new(0.165f));
                break;
            case FighterBone.Neck:
                Part(scene, "Neck", boneObject, meshes.Neck, look.Skin, new(0f, 0.06f, 0f));
                break;
            case FighterBone.Head:
                AddHead(scene, boneObject, meshes, look);
                break;
            // Left and right limbs can share a case because their parts sit at x = 0, so nothing
            // needs mirroring. The part names are the same on both sides too, and only the parent
            // bone tells them apart.
            case FighterBone.LeftUpperArm or FighterBone.RightUpperArm:
                Part(scene, "Upper arm", boneObject, meshes.UpperArm, look.Skin, new(0f, -0.14f, 0f));
                break;
            case FighterBone.LeftLowerArm or FighterBone.RightLowerArm:
                Part(scene, "Forearm", boneObject, meshes.Forearm, look.Skin, new(0f, -0.12f, 0f));
                Part(scene, "Wrap", boneObject, meshes.Band, look.Wraps, new(0f, -0.21f, 0f), scale: new(0.125f, 0.07f, 0.125f));
                break;
            // The hands are the one limb pair that needs a side, because the thumb sits off
            // centre.
            case FighterBone.LeftHand or FighterBone.RightHand:
                AddGlove(scene, boneObject, meshes, look, bone == FighterBone.LeftHand ? 1f : -1f);
                break;
            case FighterBone.LeftUpperLeg or FighterBone.RightUpperLeg:
                Part(scene, "Thigh", boneObject, meshes.Thigh, look.Skin, new(0f, -0.2f, 0f));
                Part(scene, "Shorts leg", boneObject, meshes.ShortsLeg, look.Shorts, new(0f, -0.07f, 0f));
                break;
            case FighterBone.LeftLowerLeg or FighterBone.RightLowerLeg:
                Part(scene, "Shin", boneObject, meshes.Shin, look.Skin, new(0f, -0.19f, 0f));
                Part(scene, "Boot", boneObject, meshes.Boot, look.Shoes, new(0f, -0.33f, 0.005f));
                break;
            case FighterBone.LeftFoot or FighterBone.RightFoot:
                // Turned 90 degrees about x, so the mesh's y axis runs along the foot. The sole
                // below is not turned, so its 0.27 length is given directly on z.
                Part(scene, "Shoe", boneObject, meshes.Shoe, look.Shoes, new(0f, -0.02f, 0.045f), Geometry.FromEuler(90f, 0f, 0f));
                Part(scene, "Sole", boneObject, meshes.Block, look.Soles, new(0f, -0.066f, 0.045f), scale: new(0.12f, 0.026f, 0.27f));
                break;
        }
    }

    private static void AddHead(Scene scene, SceneObject head, FighterMeshes meshes, FighterLook look)
    {
        Part(scene, "Skull", head, meshes.Ball, look.Skin, new(0f, 0.14f, 0.01f), scale: new(0.29f, 0.32f, 0.3f));
        // Centred 0.065 higher and 0.032 further back than the skull and a little wider, so it
        // covers the crown and back of the head while the face stays clear.
        Part(scene, "Hair", head, meshes.Ball, look.Hair, new(0f, 0.205f, -0.022f), scale: new(0.305f, 0.25f, 0.31f));
        Part(scene, "Nose", head, meshes.Ball, look.Skin, new(0f, 0.125f, 0.155f), scale: new(0.05f, 0.06f, 0.05f));
        // Mirrors the paired features by multiplying x by the side: the left eye lands at -0.058
        // and the right at 0.058. Both hang on the same bone, so the label keeps their names
        // distinct.
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            var label = side < 0f ? "Left" : "Right";
            Part(scene, label + " eye", head, meshes.Ball, look.Eyes, new(side * 0.058f, 0.16f, 0.14f), scale: new(0.036f, 0.05f, 0.03f));
            Part(scene, label + " brow", head, meshes.Ball, look.Hair, new(side * 0.06f, 0.198f, 0.138f), scale: new(0.07f, 0.02f, 0.03f));
            Part(scene, label + " ear", head, meshes.Ball, look.Skin, new(side * 0.145f, 0.14f, 0f), scale: new(0.045f, 0.075f, 0.055f));
        }

        // The beard takes the hair material, so the two always match in colour.
        if (look.HasBeard)
        {
            Part(scene, "Beard", head, meshes.Ball, look.Hair, new(0f, 0.06f, 0.07f), scale: new(0.22f, 0.14f, 0.18f));
        }
    }

    /// <summary><paramref name="inward"/> is +1 for the left glove (its thumb points to +x) and −1 for the right.</summary>
    private static void AddGlove(Scene scene, SceneObject hand, FighterMeshes meshes, FighterLook look, float inward)
    {
        Part(scene, "Glove", hand, meshes.Ball, look.Gloves, new(0f, -0.095f, 0.014f), scale: new(0.22f, 0.26f, 0.24f));
        // Only the thumb uses inward. The left hand is on the -x side, so its thumb goes to
        // +0.092, towards the middle of the body; this sign is the opposite of the side used for
        // the head.
        Part(scene, "Thumb", hand, meshes.Ball, look.Gloves, new(inward * 0.092f, -0.06f, 0.055f), scale: new(0.075f, 0.12f, 0.08f));
        Part(scene, "Cuff", hand, meshes.Band, look.GloveTrim, new(0f, -0.005f, 0.005f), scale: new(0.15f, 0.07f, 0.15f));
    }

    /// <summary>
    /// The single route to SceneryParts.Add, which makes every body part cast shadows. A rotation
    /// or scale left out is passed on as null.
    /// </summary>
    private static void Part(
        Scene scene,
        string name,
        SceneObject bone,
        Mesh mesh,
        Material material,
        Vector3 position,
        Quaternion? rotation = null,
        Vector3? scale = null) =>
        SceneryParts.Add(scene, name, bone, mesh, material, position, rotation, scale, castShadows: true);
}
