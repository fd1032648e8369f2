namespace RingBrawl.Desktop.Audio;

/// <summary>
/// The crowd: a loop of many people talking at once, and the cheer and the boo at the end. A crowd is noise
/// in the band of voices whose loudness drifts, with a few voices standing out now and then.
/// </summary>
internal static class CrowdSounds
{
    public const float BedSeconds = 6f;

    /// <summary>The loop's end is blended into its start over this long, so it repeats without a seam.</summary>
    private const float LoopBlend = 0.5f;

    public static float[] Bed()
    {
        var raw = Synth.Buffer(BedSeconds + LoopBlend);
        var chance = new NoiseSource(1001);
        Synth.Noise(raw, 0f, BedSeconds + LoopBlend, 900f, 900f, 1f, 0f, seed: 1002, highPassHz: 220f);
        Drift(raw, new NoiseSource(1003), depth: 0.45f);
        Voices(raw, ref chance, count: 60, lowHz: 140f, highHz: 320f, amplitude: 0.12f, minSeconds: 0.25f, maxSeconds: 0.7f, rise: 1f);
        return Loop(raw);
    }

    public static float[] Cheer()
    {
        var sound = Synth.Buffer(3.2f);
        var chance = new NoiseSource(2001);
        Synth.Noise(sound, 0f, 3.2f, 2600f, 1200f, 1f, 1.3f, seed: 2002, highPassHz: 350f, attack: 0.15f);
        Shouts(sound, ref chance, count: 45, lowHz: 250f, highHz: 480f, amplitude: 0.14f, spread: 1.6f, rise: 1.25f);
        for (var whistle = 0; whistle < 3; whistle++)
        {
            var start = 0.2f + (whistle * 0.7f) + (0.2f * Unit(ref chance));
            Synth.Tone(sound, start, 0.45f, 1700f + (400f * Unit(ref chance)), 2700f, 0.18f, 0.3f, attack: 0.04f);
        }

        // Hands: sharp little bursts, thick at first, thinning out.
        for (var clap = 0; clap < 70; clap++)
        {
            var start = 3f * Unit(ref chance) * Unit(ref chance);
            Synth.Noise(sound, start, 0.04f, 4500f, 2500f, 0.35f, 0.008f, seed: 2100u + (uint)clap, highPassHz: 900f);
        }

        return sound;
    }

    public static float[] Boo()
    {
        var sound = Synth.Buffer(2.6f);
        var chance = new NoiseSource(3001);
        for (var voice = 0; voice < 40; voice++)
        {
            var start = 0.25f * Unit(ref chance);
            var hz = 105f + (80f * Unit(ref chance));
            var length = 1.6f + (0.9f * Unit(ref chance));
            Synth.Tone(sound, start, Math.Min(length, 2.6f - start), hz, hz * 0.9f, 0.1f, 1.4f, Waveform.Triangle,
                vibratoHz: 4.5f + (1.5f * Unit(ref chance)), vibratoDepth: 0.02f, attack: 0.3f);
        }

        Synth.Noise(sound, 0f, 2.6f, 500f, 350f, 0.4f, 1.5f, seed: 3002, highPassHz: 120f, attack: 0.3f);
        return sound;
    }

    /// <summary>Voices that start anywhere in the buffer, each a short vowel that rises or falls a little.</summary>
    private static void Voices(float[] into, ref NoiseSource chance, int count, float lowHz, float highHz, float amplitude, float minSeconds, float maxSeconds, float rise)
    {
        var total = into.Length / (float)Synth.SampleRate;
        for (var voice = 0; voice < count; voice++)
        {
            var length = minSeconds + ((maxSeconds - minSeconds) * Unit(ref chance));
            var start = (total - length) * Unit(ref chance);
            var hz = lowHz + ((highHz - lowHz) * Unit(ref chance));
            var end = hz * (1f + ((rise - 1f) * Unit(ref chance)) + (0.1f * (Unit(ref chance) - 0.5f)));
            Synth.Tone(into, start, length, hz, end, amplitude * (0.5f + Unit(ref chance)), 0f, Waveform.Triangle, vibratoHz: 5f, vibratoDepth: 0.01f, attack: 0.06f);
        }
    }

    /// <summary>Voices of a cheer, bunched at its start: a crowd shouts together and then trails off.</summary>
    private static void Shouts(float[] into, ref NoiseSource chance, int count, float lowHz, float highHz, float amplitude, float spread, float rise)
    {
        for (var voice = 0; voice < count; voice++)
        {
            var start = spread * Unit(ref chance) * Unit(ref chance);
            var length = 0.5f + (0.8f * Unit(ref chance));
            var hz = lowHz + ((highHz - lowHz) * Unit(ref chance));
            Synth.Tone(into, start, length, hz, hz * rise, amplitude, 0.6f, Waveform.Triangle, vibratoHz: 6f, vibratoDepth: 0.015f, attack: 0.05f);
        }
    }

    /// <summary>The loudness wanders slowly, as the talk of a crowd does: a sum of slow waves at odd rates.</summary>
    private static void Drift(float[] buffer, NoiseSource chance, float depth)
    {
        Span<float> rates = [0.13f, 0.29f, 0.47f, 0.83f];
        Span<float> phases = stackalloc float[rates.Length];
        for (var i = 0; i < phases.Length; i++)
        {
            phases[i] = 2f * MathF.PI * Unit(ref chance);
        }

        for (var i = 0; i < buffer.Length; i++)
        {
            var t = i / (float)Synth.SampleRate;
            var wave = 0f;
            for (var r = 0; r < rates.Length; r++)
            {
                wave += MathF.Sin((2f * MathF.PI * rates[r] * t) + phases[r]);
            }

            buffer[i] *= 1f + (depth * wave / rates.Length);
        }
    }

    /// <summary>Folds the extra tail onto the start with an equal-power blend and keeps <see cref="BedSeconds"/>.</summary>
    private static float[] Loop(float[] raw)
    {
        var length = (int)(BedSeconds * Synth.SampleRate);
        var blend = raw.Length - length;
        var loop = raw[..length];
        for (var i = 0; i < blend; i++)
        {
            var mix = i / (float)blend;
            loop[i] = (raw[i] * MathF.Sin(0.5f * MathF.PI * mix)) + (raw[length + i] * MathF.Cos(0.5f * MathF.PI * mix));
        }

        return loop;
    }

    private static float Unit(ref NoiseSource chance) => (chance.Next() + 1f) * 0.5f;
}
