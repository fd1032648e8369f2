namespace RingBrawl.Platform.Effects;

/// <summary>Whether live particles stay where they were born or travel along with the effect's node.</summary>
public enum ParticleSpace
{
    /// <summary>Particles keep their world placement when the node moves: sparks left behind a punch.</summary>
    World,

    /// <summary>Particles move, turn and scale with the node, as if painted on it.</summary>
    Local,
}
