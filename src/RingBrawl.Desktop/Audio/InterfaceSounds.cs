/*
 * Short interface cues and the bell are mixed layer by layer into new buffers, which
 * SoundBank.Build scales to a peak per sound. Changing one amplitude therefore shifts the balance
 * within a sound, not its final level. Fixed noise seeds make every build give the same samples.
 */
namespace RingBrawl.Desktop.Audio;

/// <summary>Small bright sounds for the interface, and the ring's bell.</summary>
internal static class InterfaceSounds
{
    public static float[] ComboStep()
    {
        var sound = Synth.Buffer(0.26f);
        Synth.Tone(sound, 0f, 0.1f, 880f, 880f, 0.7f, 0.06f, Waveform.Triangle);
        // The second note is a fifth up (1320 / 880 = 1.5) and enters at 0.07 s, 30 ms before the
        // first ends, so the two join. It ends at 0.26 s, exactly the buffer's length.
        Synth.Tone(sound, 0.07f, 0.19f, 1320f, 1320f, 0.8f, 0.08f, Waveform.Triangle);
        Synth.Tone(sound, 0.07f, 0.19f, 2640f, 2640f, 0.2f, 0.05f);
        return sound;
    }

    public static float[] CoinTick()
    {
        var sound = Synth.Buffer(0.07f);
        Synth.Tone(sound, 0f, 0.07f, 2400f, 2400f, 1f, 0.015f);
        Synth.Tone(sound, 0f, 0.05f, 3600f, 3600f, 0.5f, 0.01f);
        return sound;
    }

    public static float[] ButtonPress()
    {
        var sound = Synth.Buffer(0.09f);
        Synth.Noise(sound, 0f, 0.01f, 5000f, 3000f, 0.5f, 0.003f, seed: 81, highPassHz: 1000f);
        Synth.Tone(sound, 0f, 0.09f, 640f, 520f, 0.9f, 0.02f, Waveform.Triangle);
        return sound;
    }

    /// <summary>Ding, ding: two strikes of a small bell, whose overtones are not whole multiples as a string's are.</summary>
    public static float[] Bell()
    {
        var sound = Synth.Buffer(2.4f);
        foreach (var strike in (ReadOnlySpan<float>)[0f, 0.36f])
        {
            // Each strike rings to the end of the buffer: 2.4 s for the first, 2.04 s for the
            // second, which sounds over the first one's tail.
            var length = 2.4f - strike;
            const float Fundamental = 1150f;
            Synth.Tone(sound, strike, length, Fundamental * 0.5f, Fundamental * 0.5f, 0.3f, 1.1f);
            Synth.Tone(sound, strike, length, Fundamental, Fundamental, 1f, 0.75f);
            Synth.Tone(sound, strike, length, Fundamental * 2.32f, Fundamental * 2.32f, 0.5f, 0.4f);
            Synth.Tone(sound, strike, length, Fundamental * 3.2f, Fundamental * 3.2f, 0.3f, 0.25f);
            Synth.Tone(sound, strike, length, Fundamental * 4.9f, Fundamental * 4.9f, 0.2f, 0.12f);
            Synth.Noise(sound, strike, 0.02f, 8000f, 6000f, 0.3f, 0.003f, seed: 91, highPassHz: 3000f);
        }

        return sound;
    }
}
