namespace RingBrawl.Platform;

/// <summary>
/// What the engine runs for the physics slot: the solver, stepped at the fixed rate while automatic simulation
/// is on. Put in its slot by <see cref="Engine.Install{T}"/>.
/// </summary>
public interface IPhysicsSimulation
{
    void Simulate(float stepTime);

    /// <summary>Reports every collider that is still inside a trigger volume after the step.</summary>
    void DispatchTriggerStays();

    /// <summary>Forgets everything that belonged to a scene that is being discarded.</summary>
    void Clear(Scenes.Scene scene);
}
