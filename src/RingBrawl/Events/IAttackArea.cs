using RingBrawl.Platform.Meshes;
using RingBrawl.Platform.Scenes;

namespace RingBrawl.Events;

/// <summary>
/// A special attack as the combat hub carries it: the ground it covers, how long it charges and where it
/// stands, which is what the preview drawer lays out and grows and what the sounds hear.
/// </summary>
public interface IAttackArea
{
    float AttackRange { get; }

    /// <summary>Full opening angle in degrees, centred on the attacker's facing; exactly 360 reaches all around.</summary>
    float AttackAngle { get; }

    float ChargeDuration { get; }

    /// <summary>The ground mesh the preview drawer made for this area when the scene started; null when none.</summary>
    Mesh? PreviewMesh { get; }

    Node Node { get; }
}
