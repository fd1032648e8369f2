using RingBrawl.Platform.Scenes;

namespace RingBrawl.Ragdoll;

/// <summary>Switches a fighter between its animated pose and a falling ragdoll. Filled in with the physics.</summary>
public class RagdollController : Component
{
}
