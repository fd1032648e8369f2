namespace RingBrawl.Platform.Audio;

/// <summary>
/// What the game wants heard in this frame: the sounds to start and how loud the crowd's bed of noise is.
/// The game only asks; a host with a sound device plays the requests after the frame, and a headless run
/// lets them go. The requests of a frame are kept until the next frame starts.
/// </summary>
public sealed class AudioRequests
{
    /// <summary>More sounds than this starting in one frame would only be noise; the rest are let go.</summary>
    public const int Capacity = 32;

    private readonly SoundRequest[] _requests = new SoundRequest[Capacity];
    private float _ambienceLevel;

    /// <summary>Sounds asked for in this frame.</summary>
    public int Count { get; private set; }

    /// <summary>Requests let go in this frame because it already had <see cref="Capacity"/>.</summary>
    public int Dropped { get; private set; }

    /// <summary>How loud the crowd's continuous noise is, 0 (silent) to 1; it stays until changed.</summary>
    public float AmbienceLevel
    {
        get => _ambienceLevel;
        set => _ambienceLevel = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f;
    }

    public SoundRequest this[int index] =>
        (uint)index < (uint)Count ? _requests[index] : throw new ArgumentOutOfRangeException(nameof(index));

    /// <summary>Asks for a sound; the pitch is kept above zero and the volume within 0 to 1.</summary>
    public void Play(int sound, float pitch = 1f, float volume = 1f)
    {
        if (Count == Capacity)
        {
            Dropped++;
            return;
        }

        _requests[Count++] = new SoundRequest(
            sound,
            float.IsFinite(pitch) ? Math.Max(pitch, 0.01f) : 1f,
            float.IsFinite(volume) ? Math.Clamp(volume, 0f, 1f) : 0f);
    }

    internal void BeginFrame()
    {
        Count = 0;
        Dropped = 0;
    }
}
