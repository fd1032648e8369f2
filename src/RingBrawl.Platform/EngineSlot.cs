namespace RingBrawl.Platform;

/// <summary>The places in the frame that a subsystem can fill; see <see cref="Engine.Frame"/> for where each runs.</summary>
public enum EngineSlot
{
    /// <summary>The rigid-body solver, stepped inside each fixed physics step.</summary>
    Physics,

    /// <summary>Pointer events for the interface, after the physics steps.</summary>
    Interface,

    /// <summary>The animation pass, after the per-frame callbacks.</summary>
    Animation,
}
