namespace RingBrawl.Desktop.Hosting;

/// <summary>
/// A window in the background (another window has the focus, or it is minimised) runs only a few frames a
/// second, so that a game left paused behind other work costs next to nothing; with the focus back it runs
/// at full rate again from the next frame. Drawing the arena is most of a frame's cost, so after the first
/// moments in the background (long enough for the pause menu to come in) the last picture is held and shown
/// again instead of drawn anew.
/// </summary>
internal sealed class BackgroundPacer(bool enabled)
{
    public const int BackgroundFramesPerSecond = 5;

    /// <summary>Frames drawn in full after the window went to the background: 1.6 s at the background's rate.</summary>
    public const int FullFramesInBackground = 8;

    private int _backgroundFrames;

    /// <summary>The window is in the background in this frame.</summary>
    public bool InBackground { get; private set; }

    /// <summary>The window went to the background in this frame (it was in front in the last one).</summary>
    public bool WentToBackground { get; private set; }

    /// <summary>This frame is drawn anew; otherwise the picture held from the last one drawn is shown.</summary>
    public bool DrawsInFull => _backgroundFrames <= FullFramesInBackground;

    /// <summary>This frame is the last drawn in full before the picture is held: it is the one to keep.</summary>
    public bool KeepsPicture => InBackground && _backgroundFrames == FullFramesInBackground;

    /// <summary>
    /// Nothing is presented in this frame, only the window's events read: the window is minimised, or the
    /// held picture is up and was shown again less than a second ago (once a second mends a part of the
    /// window that another window uncovered).
    /// </summary>
    public bool SkipsPresenting(bool minimised) =>
        InBackground && (minimised || (!DrawsInFull && _backgroundFrames % BackgroundFramesPerSecond != 0));

    /// <summary>Called at the top of each frame with what the window system says of the window.</summary>
    public void Update(bool focused, bool minimised)
    {
        var background = enabled && (!focused || minimised);
        WentToBackground = background && !InBackground;
        InBackground = background;
        _backgroundFrames = background ? _backgroundFrames + 1 : 0;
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
