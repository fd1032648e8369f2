using Raylib_cs;
using RingBrawl.Audio;
using RingBrawl.Platform.Audio;

namespace RingBrawl.Desktop.Audio;

/// <summary>
/// Plays what the game asks for through Raylib's audio: each sound of the bank loaded once, with a few voices
/// sharing its samples so that blows in quick succession overlap instead of cutting each other off, and the
/// crowd's bed streamed from its loop. Open it after the window; where there is no sound device, there is
/// no player and the game runs silently.
/// </summary>
internal sealed unsafe class SoundPlayer : IDisposable
{
    public const string NoDevice = "no sound device found; the game plays silently";

    private const int VoicesPerSound = 4;

    /// <summary>Frames per streamed block of the bed: two blocks queued hold about 90 ms, several frames' worth.</summary>
    private const int BedBlockFrames = 2048;

    private readonly Sound[][] _voices;
    private readonly int[] _nextVoice;
    private readonly AudioStream _bed;
    private readonly short[] _bedPcm;
    private readonly short[] _bedBlock = new short[BedBlockFrames];
    private int _bedPosition;
    private bool _bedPaused;
    private bool _disposed;

    private SoundPlayer(SoundBank bank)
    {
        var count = Enum.GetValues<GameSound>().Length;
        _voices = new Sound[count][];
        _nextVoice = new int[count];
        foreach (var sound in SoundBank.Sounds)
        {
            _voices[(int)sound] = Load(bank.Sample(sound));
        }

        _bedPcm = WaveFile.ToPcm(bank.CrowdBed);
        Raylib.SetAudioStreamBufferSizeDefault(BedBlockFrames);
        _bed = Raylib.LoadAudioStream(Synth.SampleRate, 16, 1);
        Raylib.SetAudioStreamVolume(_bed, 0f);
        FeedBed();
        Raylib.PlayAudioStream(_bed);
    }

    /// <summary>The player, or null with one line on standard error and in the log when there is no sound device.</summary>
    /// <param name="makeBank">Makes the sounds; only called once there is a device to play them on.</param>
    /// <param name="note">Takes the line for the log.</param>
    public static SoundPlayer? TryOpen(Func<SoundBank> makeBank, Action<string> note)
    {
        ArgumentNullException.ThrowIfNull(makeBank);
        ArgumentNullException.ThrowIfNull(note);
        AlsaMessages.Silence();

        // Raylib's own warning would be a second line saying the same.
        Raylib.SetTraceLogLevel(TraceLogLevel.None);
        Raylib.InitAudioDevice();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        if (!Raylib.IsAudioDeviceReady())
        {
            Console.Error.WriteLine($"ringbrawl: {NoDevice}");
            note(NoDevice);
            return null;
        }

        return new SoundPlayer(makeBank());
    }

    /// <summary>0 is silence, 1 the sounds as made.</summary>
    public static void SetVolume(float volume) => Raylib.SetMasterVolume(Math.Clamp(volume, 0f, 1f));

    /// <summary>Starts the frame's sounds and sets the crowd's loudness. Called once after each frame; allocates nothing.</summary>
    public void Play(AudioRequests requests)
    {
        ArgumentNullException.ThrowIfNull(requests);
        for (var i = 0; i < requests.Count; i++)
        {
            var request = requests[i];
            if ((uint)request.Sound >= (uint)_voices.Length || _voices[request.Sound] is not { } voices)
            {
                continue;
            }

            var voice = voices[PickVoice(request.Sound, voices)];
            Raylib.SetSoundPitch(voice, request.Pitch);
            Raylib.SetSoundVolume(voice, request.Volume);
            Raylib.PlaySound(voice);
        }

        Raylib.SetAudioStreamVolume(_bed, requests.AmbienceLevel);
        FeedBed();
    }

    /// <summary>
    /// A window in the background runs a few frames a second, too few to keep the bed fed, and nobody is
    /// listening to a paused game: the bed waits until the window is back.
    /// </summary>
    public void SetInBackground(bool inBackground)
    {
        if (inBackground == _bedPaused)
        {
            return;
        }

        _bedPaused = inBackground;
        if (inBackground)
        {
            Raylib.PauseAudioStream(_bed);
        }
        else
        {
            FeedBed();
            Raylib.ResumeAudioStream(_bed);
        }
    }

    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }

        _disposed = true;
        Raylib.UnloadAudioStream(_bed);
        foreach (var voices in _voices)
        {
            if (voices is null)
            {
                continue;
            }

            for (var i = voices.Length - 1; i > 0; i--)
            {
                Raylib.UnloadSoundAlias(voices[i]);
            }

            Raylib.UnloadSound(voices[0]);
        }

        Raylib.CloseAudioDevice();
    }

    private static Sound[] Load(float[] samples)
    {
        var wave = Raylib.LoadWaveFromMemory(".wav", WaveFile.Encode(samples, Synth.SampleRate));
        var voices = new Sound[VoicesPerSound];
        try
        {
            voices[0] = Raylib.LoadSoundFromWave(wave);
        }
        finally
        {
            Raylib.UnloadWave(wave);
        }

        for (var i = 1; i < voices.Length; i++)
        {
            voices[i] = Raylib.LoadSoundAlias(voices[0]);
        }

        return voices;
    }

    /// <summary>A voice that is free, else the one that started longest ago.</summary>
    private int PickVoice(int sound, Sound[] voices)
    {
        var start = _nextVoice[sound];
        for (var i = 0; i < voices.Length; i++)
        {
            var candidate = (start + i) % voices.Length;
            if (!Raylib.IsSoundPlaying(voices[candidate]))
            {
                _nextVoice[sound] = (candidate + 1) % voices.Length;
                return candidate;
            }
        }

        _nextVoice[sound] = (start + 1) % voices.Length;
        return start;
    }

    private void FeedBed()
    {
        while (!_bedPaused && Raylib.IsAudioStreamProcessed(_bed))
        {
            for (var i = 0; i < _bedBlock.Length; i++)
            {
                _bedBlock[i] = _bedPcm[_bedPosition];
                _bedPosition = (_bedPosition + 1) % _bedPcm.Length;
            }

            fixed (short* block = _bedBlock)
            {
                Raylib.UpdateAudioStream(_bed, block, _bedBlock.Length);
            }
        }
    }
}
