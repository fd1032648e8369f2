namespace RingBrawl.Autoplay;

/// <summary>The scripted players whose careers the balance is judged by.</summary>
public enum CareerPlayer
{
    /// <summary>Buys an upgrade on the opening screen whenever it can afford one and fights as a person does.</summary>
    Upgrader,

    /// <summary>Never buys an upgrade: what the enemy's growth alone does to a player.</summary>
    NonUpgrader,

    /// <summary>Buys as the upgrader does, then walks in and holds: what standing in costs.</summary>
    Walker,

    /// <summary>Buys as the upgrader does and fights as the game rewards: what skill is worth.</summary>
    Expert,
}
