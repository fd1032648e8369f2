namespace RingBrawl.Autoplay;

/// <summary>The two scripted players whose careers the balance is judged by.</summary>
public enum CareerPlayer
{
    /// <summary>Buys an upgrade on the opening screen whenever it can afford one.</summary>
    Upgrader,

    /// <summary>Never buys an upgrade: what the enemy's growth alone does to a player.</summary>
    NonUpgrader,
}
