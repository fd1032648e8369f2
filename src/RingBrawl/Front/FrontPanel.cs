namespace RingBrawl.Front;

/// <summary>The screens of the front menu, one shown at a time over the opening screen.</summary>
public enum FrontPanel
{
    None,
    Main,
    Settings,
    Guide,
    StartOver,
}
