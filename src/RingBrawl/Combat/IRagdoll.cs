using System.Numerics;

namespace RingBrawl.Combat;

/// <summary>The fighter's ragdoll switch as the referee uses it: go limp at a death and take the killer's push.</summary>
public interface IRagdoll
{
    void ActivateRagdoll();

    void PushRagdoll(float power, Vector3 direction);
}
