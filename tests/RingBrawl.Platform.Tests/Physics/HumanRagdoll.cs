using System.Numerics;
using RingBrawl.Platform.Physics;
using RingBrawl.Platform.Scenes;

namespace RingBrawl.Platform.Tests.Physics;

/// <summary>
/// An 11-bone ragdoll of a 70 kg, 1.8 m person standing on y = 0 and facing +z: hips, spine (the whole
/// trunk), head, upper and lower arms hanging at the sides, upper and lower legs. Every bone's local y axis
/// runs along the bone (down the limbs), its capsule from the joint to the next one, and its joint limits
/// are roughly a person's.
/// </summary>
internal sealed class HumanRagdoll
{
    private static readonly Quaternion Downwards = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI);

    private HumanRagdoll(SceneObject root) => Root = root;

    public SceneObject Root { get; }

    public List<Bone> Bones { get; } = [];

    public RigidBody Hips => Bones[0].Body;

    public float TotalMass => Bones.Sum(bone => bone.Body.Mass);

    public static HumanRagdoll Build(Scene scene, Vector3 feet, float yawDegrees = 0f)
    {
        var root = scene.CreateObject("Ragdoll");
        root.Node.Position = feet;
        root.Node.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yawDegrees * MathF.PI / 180f);
        var ragdoll = new HumanRagdoll(root);

        var hips = ragdoll.Add("Hips", root, new Vector3(0f, 1.0f, 0f), Quaternion.Identity, 10f, radius: 0.14f, length: 0.3f, centre: 0.06f, parentBone: null, swing: 0f, minTwist: 0f, maxTwist: 0f);
        var spine = ragdoll.Add("Spine", hips.Object, new Vector3(0f, 0.14f, 0f), Quaternion.Identity, 19f, radius: 0.15f, length: 0.5f, centre: 0.26f, hips, swing: 30f, minTwist: -30f, maxTwist: 30f);
        ragdoll.Add("Head", spine.Object, new Vector3(0f, 0.5f, 0f), Quaternion.Identity, 5f, radius: 0.11f, length: 0.26f, centre: 0.14f, spine, swing: 40f, minTwist: -60f, maxTwist: 60f);
        foreach (var side in new[] { -1f, 1f })
        {
            var name = side < 0f ? "Left" : "Right";
            var upperArm = ragdoll.Add($"{name}UpperArm", spine.Object, new Vector3(0.25f * side, 0.36f, 0f), Downwards, 2.5f, radius: 0.05f, length: 0.3f, centre: 0.15f, spine, swing: 80f, minTwist: -60f, maxTwist: 60f);
            ragdoll.Add($"{name}LowerArm", upperArm.Object, new Vector3(0f, 0.3f, 0f), Quaternion.Identity, 2f, radius: 0.045f, length: 0.3f, centre: 0.15f, upperArm, swing: 70f, minTwist: -45f, maxTwist: 45f);
        }

        foreach (var side in new[] { -1f, 1f })
        {
            var name = side < 0f ? "Left" : "Right";
            var upperLeg = ragdoll.Add($"{name}UpperLeg", hips.Object, new Vector3(0.1f * side, -0.05f, 0f), Downwards, 8.5f, radius: 0.075f, length: 0.45f, centre: 0.225f, hips, swing: 60f, minTwist: -30f, maxTwist: 30f);
            ragdoll.Add($"{name}LowerLeg", upperLeg.Object, new Vector3(0f, 0.45f, 0f), Quaternion.Identity, 5f, radius: 0.06f, length: 0.44f, centre: 0.22f, upperLeg, swing: 70f, minTwist: -10f, maxTwist: 10f);
        }

        foreach (var bone in ragdoll.Bones)
        {
            bone.RestRelative = bone.RelativeRotation();
        }

        return ragdoll;
    }

    /// <summary>Sets every bone kinematic or dynamic, as a ragdoll switch does.</summary>
    public void SetKinematic(bool kinematic)
    {
        foreach (var bone in Bones)
        {
            bone.Body.IsKinematic = kinematic;
        }
    }

    private Bone Add(string name, SceneObject parent, Vector3 localPosition, Quaternion localRotation, float mass, float radius, float length, float centre, Bone? parentBone, float swing, float minTwist, float maxTwist)
    {
        var boneObject = parent.CreateChild(name);
        boneObject.Node.LocalPosition = localPosition;
        boneObject.Node.LocalRotation = localRotation;
        var capsule = boneObject.AddComponent<CapsuleCollider>();
        capsule.Radius = radius;
        capsule.Height = length;
        capsule.Center = new Vector3(0f, centre, 0f);
        var body = boneObject.AddComponent<RigidBody>();
        body.Mass = mass;
        BallSocketJoint? joint = null;
        if (parentBone is not null)
        {
            joint = boneObject.AddComponent<BallSocketJoint>();
            joint.ConnectedBody = parentBone.Body;
            joint.SwingLimit = swing;
            joint.MinTwist = minTwist;
            joint.MaxTwist = maxTwist;
        }

        var bone = new Bone(boneObject, body, capsule, joint, parentBone);
        Bones.Add(bone);
        return bone;
    }

    /// <summary>Lowest point of every bone's capsule.</summary>
    public float LowestPoint() => Bones.Min(bone => bone.LowestPoint());

    internal sealed record Bone(SceneObject Object, RigidBody Body, CapsuleCollider Capsule, BallSocketJoint? Joint, Bone? Parent)
    {
        /// <summary>Rotation relative to the parent bone in the pose it was built in.</summary>
        public Quaternion RestRelative { get; set; } = Quaternion.Identity;

        public Quaternion RelativeRotation() =>
            Parent is null ? Object.Node.Rotation : Quaternion.Normalize(Quaternion.Inverse(Parent.Object.Node.Rotation) * Object.Node.Rotation);

        /// <summary>Degrees between the bone's axis now and at rest, both seen from the parent bone.</summary>
        public float SwingDegrees() =>
            AngleDegrees(Vector3.Transform(Vector3.UnitY, RelativeRotation()), Vector3.Transform(Vector3.UnitY, RestRelative));

        /// <summary>Twist about the bone's axis as the solver's limit reads it: twice the arcsine of the axial part of the turn from rest.</summary>
        public float TwistDegrees()
        {
            var turn = Quaternion.Normalize(Quaternion.Inverse(RestRelative) * RelativeRotation());
            var axial = turn.W < 0f ? -turn.Y : turn.Y;
            return 2f * MathF.Asin(Math.Clamp(axial, -1f, 1f)) * 180f / MathF.PI;
        }

        public float LowestPoint()
        {
            var halfAxis = Object.Node.Up * ((Capsule.Height * 0.5f) - Capsule.Radius);
            return Capsule.WorldCenter.Y - MathF.Abs(halfAxis.Y) - Capsule.Radius;
        }

        /// <summary>How far the capsule reaches along a world direction from the origin.</summary>
        public float Reach(Vector3 direction)
        {
            var halfAxis = Object.Node.Up * ((Capsule.Height * 0.5f) - Capsule.Radius);
            return Vector3.Dot(Capsule.WorldCenter, direction) + MathF.Abs(Vector3.Dot(halfAxis, direction)) + Capsule.Radius;
        }

        private static float AngleDegrees(Vector3 a, Vector3 b) =>
            MathF.Acos(Math.Clamp(Vector3.Dot(Vector3.Normalize(a), Vector3.Normalize(b)), -1f, 1f)) * 180f / MathF.PI;
    }
}
