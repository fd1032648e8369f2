namespace RingBrawl.Platform.Interface;

/// <summary>The shapes the host knows how to rasterise at any size.</summary>
public enum SpriteKind
{
    /// <summary>A plain rectangle.</summary>
    Rectangle,

    /// <summary>A rectangle with corners of a fixed radius in interface units, however large it is stretched.</summary>
    RoundedRect,

    /// <summary>An ellipse touching the rectangle's edges.</summary>
    Circle,

    /// <summary>An elliptical band of the given thickness along the rectangle's edges.</summary>
    Ring,

    /// <summary>A rounded rectangle whose ends are half circles (corner radius half the shorter side).</summary>
    Bar,

    /// <summary>A coin face: disc, darker rim and an inner mark, shaded from the colour.</summary>
    Coin,

    Crown,

    /// <summary>Points up (+y); turn the node to point it elsewhere.</summary>
    Arrow,

    Heart,

    Fist,
}
