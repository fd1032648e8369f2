namespace RingBrawl.Platform.Interface;

public enum CanvasMode
{
    /// <summary>Drawn over the 3D view, covering the window, scaled from the reference resolution.</summary>
    ScreenOverlay,

    /// <summary>Placed in the 3D world by its node (health bars above the fighters, damage numbers).</summary>
    WorldSpace,
}
