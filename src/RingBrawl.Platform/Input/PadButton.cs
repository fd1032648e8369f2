namespace RingBrawl.Platform.Input;

/// <summary>The gamepad buttons the game listens to, named by place so that every make of pad reads the same.</summary>
public enum PadButton
{
    DPadUp,
    DPadDown,
    DPadLeft,
    DPadRight,

    /// <summary>The lowest of the four face buttons: A on most pads.</summary>
    South,

    Start,
}
