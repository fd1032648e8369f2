namespace RingBrawl.Events;

/// <summary>
/// A fighter's health as the interface reads it. The fighter owns the value and announces each change on the
/// interface hub; a health bar binds to the value, so the fighter knows no bar and the hub no fighter.
/// </summary>
public interface IHealthValue
{
    int Health { get; }

    int MaxHealth { get; }

    /// <summary>Health over maximum health, from 0 to 1.</summary>
    float HealthPercentage { get; }
}
