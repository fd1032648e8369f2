namespace RingBrawl.Desktop.Hosting;

/// <summary>
/// A window in the background (another window has the focus, or it is minimised) runs only a few frames a
/// second, so that a game left paused behind other work costs next to nothing; with the focus back it runs
/// at full rate again from the next frame.
/// </summary>
internal sealed class BackgroundPacer(bool enabled)
{
    public const int BackgroundFramesPerSecond = 5;

    /// <summary>The window is in the background in this frame.</summary>
    public bool InBackground { get; private set; }

    /// <summary>The window went to the background in this frame (it was in front in the last one).</summary>
    public bool WentToBackground { get; private set; }

    /// <summary>Called at the top of each frame with what the window system says of the window.</summary>
    public void Update(bool focused, bool minimised)
    {
        var background = enabled && (!focused || minimised);
        WentToBackground = background && !InBackground;
        InBackground = background;
    }

    /// <summary>Called at the end of each frame: in the background, sleeps out the rest of a slow frame.</summary>
    public void Pace()
    {
        if (InBackground)
        {
            Thread.Sleep(1000 / BackgroundFramesPerSecond);
        }
    }
}
