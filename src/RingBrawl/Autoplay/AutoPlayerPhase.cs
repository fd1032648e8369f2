namespace RingBrawl.Autoplay;

/// <summary>Where the scripted player is in a bout.</summary>
public enum AutoPlayerPhase
{
    LookingAtOpeningScreen,
    Tapped,
    WaitingForControls,
    Fighting,
    BoutOver,
}
