namespace RingBrawl.Platform.Effects;

/// <summary>Where particles are born and which way they set off, in the effect node's local axes.</summary>
public enum EmitterShape
{
    /// <summary>Anywhere inside a ball of the shape radius, flying outwards from its centre.</summary>
    Sphere,

    /// <summary>Anywhere on a disc of the shape radius in the local XZ plane, flying outwards along the disc.</summary>
    Circle,

    /// <summary>
    /// From a disc of the shape radius in the local XY plane, flying along local +z (the node's forward),
    /// tilted outwards by up to the cone angle: the rim of the disc gets the full angle, its centre none.
    /// </summary>
    Cone,

    /// <summary>
    /// A flat fan in the local XZ plane: from within the shape radius of the centre, flying outwards along the
    /// plane at up to the cone angle either side of local +z. A wave rolling over the ground.
    /// </summary>
    Fan,
}
