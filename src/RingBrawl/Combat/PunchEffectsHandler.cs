using RingBrawl.Platform.Scenes;

namespace RingBrawl.Combat;

/// <summary>Lets the fist animations of a fighter spark the effect at the matching fist.</summary>
public sealed class PunchEffectsHandler : Component
{
    private PunchEffect _leftPunchParticles = null!;
    private PunchEffect _rightPunchParticles = null!;

    // Designer values: the content sets them where it adds the component.
    public required PunchEffect LeftPunchParticles { set => _leftPunchParticles = value; }
    public required PunchEffect RightPunchParticles { set => _rightPunchParticles = value; }

    /// <summary>Animation event of the left fist.</summary>
    public void LeftHandPunchEffect() => _leftPunchParticles.EmitEffect();

    /// <summary>Animation event of the right fist.</summary>
    public void RightHandPunchEffect() => _rightPunchParticles.EmitEffect();
}
