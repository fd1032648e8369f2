namespace RingBrawl.Autoplay;

/// <summary>Where the scripted player is in a level.</summary>
public enum AutoPlayerPhase
{
    LookingAtOpeningScreen,
    WaitingForControls,
    Fighting,
    Paused,
    BoutOver,

    /// <summary>The menu's button is pressed; the next level is loading.</summary>
    LeavingLevel,
}
