namespace RingBrawl.Desktop.Audio;

/// <summary>
/// How loud a sound is: its peak, and its loudness as the mean power over the part of it that is not silence
/// (the 50 ms stretch at its loudest), both in decibels below full scale.
/// </summary>
internal readonly record struct SoundLevels(float PeakDecibels, float LoudnessDecibels)
{
    private const float Window = 0.05f;

    public static SoundLevels Measure(ReadOnlySpan<float> samples, int sampleRate)
    {
        var peak = 0f;
        foreach (var sample in samples)
        {
            peak = Math.Max(peak, Math.Abs(sample));
        }

        // The loudest window is what the ear takes a short sound's loudness from.
        var window = Math.Max(1, Math.Min(samples.Length, (int)(Window * sampleRate)));
        var sum = 0.0;
        for (var i = 0; i < window; i++)
        {
            sum += samples[i] * samples[i];
        }

        var loudest = sum;
        for (var i = window; i < samples.Length; i++)
        {
            sum += (samples[i] * samples[i]) - (samples[i - window] * samples[i - window]);
            loudest = Math.Max(loudest, sum);
        }

        return new SoundLevels(Decibels(peak), Decibels((float)Math.Sqrt(Math.Max(loudest, 0.0) / window)));
    }

    private static float Decibels(float amplitude) => amplitude > 0f ? 20f * MathF.Log10(amplitude) : float.NegativeInfinity;
}
