using System.Numerics;

namespace RingBrawl.Ragdoll;

/// <summary>
/// The stored pose of one fighter model that a knocked-down fighter returns to: the height its lift bone is
/// pulled up to, and each ragdoll bone's local position and rotation, entry i for bone i of the ragdoll's
/// depth-first list. The game only reads it; the content command writes it from the model.
/// </summary>
public sealed class SavedBonesData
{
    private float _heightToLift;
    private List<Vector3> _animBonesPositions = new(11);
    private List<Quaternion> _animBonesRotations = new(11);

    public float HeightToLift
    {
        get => _heightToLift;
        set => _heightToLift = value;
    }

    /// <summary>A copy; setting stores a copy.</summary>
    public List<Vector3> AnimBonesPositions
    {
        get => [.. _animBonesPositions];
        set => _animBonesPositions = [.. value];
    }

    /// <summary>A copy; setting stores a copy.</summary>
    public List<Quaternion> AnimBonesRotations
    {
        get => [.. _animBonesRotations];
        set => _animBonesRotations = [.. value];
    }
}
