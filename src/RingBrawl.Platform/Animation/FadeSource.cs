namespace RingBrawl.Platform.Animation;

/// <summary>What a cross-fade blends away from.</summary>
internal enum FadeSource
{
    None,

    /// <summary>The previous state, which plays on (without its events) until the fade ends.</summary>
    PlayingState,

    /// <summary>The pose held when a fade was interrupted by another transition.</summary>
    HeldPose,
}
