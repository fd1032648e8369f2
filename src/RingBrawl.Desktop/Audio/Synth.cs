namespace RingBrawl.Desktop.Audio;

/// <summary>
/// The few ingredients every sound of the bank is mixed from: tones that glide and die away, and bursts of
/// filtered noise. Everything is written into mono sample buffers at <see cref="SampleRate"/>.
/// </summary>
internal static class Synth
{
    public const int SampleRate = 44100;

    /// <summary>Every tone and burst fades in over this long: an instant start clicks.</summary>
    private const float FadeIn = 0.002f;

    public static float[] Buffer(float seconds) => new float[(int)MathF.Ceiling(seconds * SampleRate)];

    /// <summary>
    /// Adds a tone that glides from <paramref name="fromHz"/> to <paramref name="toHz"/> (evenly in pitch, as
    /// the ear hears it) and dies away: its loudness falls to about a third every <paramref name="decay"/>
    /// seconds (a negative decay grows instead), it rises over <paramref name="attack"/>, and it ends in a short
    /// fade at <paramref name="seconds"/>. A vibrato of
    /// <paramref name="vibratoDepth"/> (a fraction of the pitch) wobbles it at <paramref name="vibratoHz"/>.
    /// </summary>
    public static void Tone(
        float[] into,
        float start,
        float seconds,
        float fromHz,
        float toHz,
        float amplitude,
        float decay,
        Waveform waveform = Waveform.Sine,
        float vibratoHz = 0f,
        float vibratoDepth = 0f,
        float attack = 0f)
    {
        var first = (int)(start * SampleRate);
        var count = Math.Min((int)(seconds * SampleRate), into.Length - first);
        var phase = 0.0;
        for (var i = 0; i < count; i++)
        {
            var t = i / (float)SampleRate;
            var progress = t / seconds;
            var hz = fromHz * MathF.Pow(toHz / fromHz, progress);
            hz *= 1f + (vibratoDepth * MathF.Sin(2f * MathF.PI * vibratoHz * t));
            phase += hz / SampleRate;
            into[first + i] += amplitude * Envelope(t, seconds, decay, attack) * Shape(waveform, (float)(phase - Math.Floor(phase)));
        }
    }

    /// <summary>
    /// Adds a burst of noise through a two-stage low-pass filter whose corner glides from <paramref name="fromHz"/> to
    /// <paramref name="toHz"/>, and, when <paramref name="highPassHz"/> is above zero, a high-pass that thins
    /// out the rumble. It dies away like <see cref="Tone"/>.
    /// </summary>
    public static void Noise(
        float[] into,
        float start,
        float seconds,
        float fromHz,
        float toHz,
        float amplitude,
        float decay,
        uint seed,
        float highPassHz = 0f,
        float attack = 0f)
    {
        var noise = new NoiseSource(seed);
        var first = (int)(start * SampleRate);
        var count = Math.Min((int)(seconds * SampleRate), into.Length - first);
        var lowFirst = 0f;
        var low = 0f;
        var lowForHighPass = 0f;
        var highPass = highPassHz > 0f ? OnePole(highPassHz) : 0f;
        for (var i = 0; i < count; i++)
        {
            var t = i / (float)SampleRate;
            var corner = fromHz * MathF.Pow(toHz / fromHz, t / seconds);
            var factor = OnePole(corner);

            // Two stages: one alone leaves a hiss far above the corner that no crowd or glove makes.
            lowFirst += factor * (noise.Next() - lowFirst);
            low += factor * (lowFirst - low);
            var sample = low;
            if (highPassHz > 0f)
            {
                lowForHighPass += highPass * (low - lowForHighPass);
                sample = low - lowForHighPass;
            }

            into[first + i] += amplitude * Envelope(t, seconds, decay, attack) * sample;
        }
    }

    /// <summary>Scales the buffer so that its loudest sample sits at <paramref name="peakDecibels"/> below full scale.</summary>
    public static float[] Normalize(float[] buffer, float peakDecibels)
    {
        var peak = 0f;
        foreach (var sample in buffer)
        {
            peak = Math.Max(peak, Math.Abs(sample));
        }

        if (peak > 0f)
        {
            var gain = MathF.Pow(10f, peakDecibels / 20f) / peak;
            for (var i = 0; i < buffer.Length; i++)
            {
                buffer[i] *= gain;
            }
        }

        return buffer;
    }

    /// <summary>The factor of a one-pole filter with its corner at <paramref name="hz"/>.</summary>
    private static float OnePole(float hz) => 1f - MathF.Exp(-2f * MathF.PI * Math.Min(hz, SampleRate * 0.45f) / SampleRate);

    /// <summary>A negative decay makes the sound grow instead, as a charge gathering power does.</summary>
    private static float Envelope(float t, float seconds, float decay, float attack)
    {
        var level = decay != 0f ? MathF.Exp(-t / decay) : 1f;
        level *= Math.Min(1f, t / Math.Max(attack, FadeIn));

        // The last 10 ms fade out, so a tone cut short ends without a click.
        return level * Math.Clamp((seconds - t) / 0.01f, 0f, 1f);
    }

    private static float Shape(Waveform waveform, float phase) => waveform switch
    {
        Waveform.Triangle => phase < 0.5f ? (4f * phase) - 1f : 3f - (4f * phase),
        Waveform.SoftSquare => MathF.Tanh(4f * MathF.Sin(2f * MathF.PI * phase)) * 0.8f,
        Waveform.Saw => (2f * phase) - 1f,
        _ => MathF.Sin(2f * MathF.PI * phase),
    };
}
