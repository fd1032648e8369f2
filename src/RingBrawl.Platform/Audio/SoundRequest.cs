namespace RingBrawl.Platform.Audio;

/// <summary>
/// One sound to start: which of the game's sounds (the host knows them by this number), at what playback
/// rate (1 as recorded, 2 an octave up) and how loud (0 to 1).
/// </summary>
public readonly record struct SoundRequest(int Sound, float Pitch, float Volume);
