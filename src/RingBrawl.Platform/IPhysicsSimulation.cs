namespace RingBrawl.Platform;

/// <summary>The rigid-body solver the engine steps at the fixed rate while automatic simulation is on.</summary>
public interface IPhysicsSimulation
{
    void Simulate(float stepTime);

    /// <summary>Reports every collider that is still inside a trigger volume after the step.</summary>
    void DispatchTriggerStays();

    /// <summary>Forgets everything that belonged to a scene that is being discarded.</summary>
    void Clear(Scenes.Scene scene);
}
