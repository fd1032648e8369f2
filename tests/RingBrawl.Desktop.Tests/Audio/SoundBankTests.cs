/*
 * Measures the generated sounds instead of listening to them: level, length, clean ending, balance
 * between sounds, the crowd loop's seam and the wave encoding. The tests share one bank, built
 * once for the class and only read. One test builds a second bank to compare with it, so the
 * synthesis must not depend on unseeded randomness.
 */
using RingBrawl.Audio;
using RingBrawl.Desktop.Audio;

namespace RingBrawl.Desktop.Tests.Audio;

public sealed class SoundBankTests
{
    private static readonly SoundBank Bank = SoundBank.Build();

    /// <summary>
    /// Taken from the enum, so a newly added sound is tested without a change here.
    /// </summary>
    public static TheoryData<GameSound> Sounds => [.. Enum.GetValues<GameSound>()];

    [Theory]
    [MemberData(nameof(Sounds))]
    public void Every_sound_is_made_clean_neither_clipping_nor_too_quiet_to_hear_and_ends_in_silence(GameSound sound)
    {
        var samples = Bank.Sample(sound);
        var levels = SoundLevels.Measure(samples, Synth.SampleRate);

        Assert.All(samples, static sample => Assert.True(float.IsFinite(sample)));
        Assert.InRange(levels.PeakDecibels, -20f, -0.5f);
        Assert.InRange(levels.LoudnessDecibels, -36f, levels.PeakDecibels);
        Assert.InRange(samples.Length / (float)Synth.SampleRate, 0.05f, 4f);

        // A sound cut off mid-wave clicks at its end.
        Assert.True(Math.Abs(samples[^1]) < 0.01f, $"{sound} ends at {samples[^1]}");
    }

    [Fact]
    public void The_interface_sits_under_the_blows_and_the_finishing_blow_over_them()
    {
        float Loudness(GameSound sound) => SoundLevels.Measure(Bank.Sample(sound), Synth.SampleRate).LoudnessDecibels;

        // A gap of 6 decibels is about half the amplitude, and one of 3 about 0.7 of it.
        Assert.True(Loudness(GameSound.CoinTick) < Loudness(GameSound.PlayerPunch) - 6f);
        Assert.True(Loudness(GameSound.ButtonPress) < Loudness(GameSound.PlayerPunch) - 3f);
        Assert.True(Loudness(GameSound.FinishingBlow) > Loudness(GameSound.PlayerPunch));
    }

    [Fact]
    public void The_crowds_loop_repeats_without_a_seam_and_stays_under_the_blows()
    {
        var bed = Bank.CrowdBed;
        // Each entry is the jump between two neighbouring samples, which gives a measure of how
        // fast the bed normally moves.
        var steps = bed.Zip(bed.Skip(1), static (a, b) => Math.Abs(b - a)).ToArray();
        // With 1000 steps this picks index 990 of the sorted list, so the few largest jumps do not
        // loosen the limit.
        var typical = steps.Order().ElementAt(steps.Length * 99 / 100);

        // When the loop repeats, the first sample follows the last, so that jump must look like an
        // ordinary step.
        Assert.True(Math.Abs(bed[0] - bed[^1]) <= typical, $"the loop jumps by {Math.Abs(bed[0] - bed[^1])}, where 99 % of steps are within {typical}");
        Assert.Equal(CrowdSounds.BedSeconds, bed.Length / (float)Synth.SampleRate, 3);
        Assert.True(SoundLevels.Measure(bed, Synth.SampleRate).PeakDecibels <= SoundBank.BedPeakDecibels + 0.01f);
    }

    [Fact]
    public void The_bank_is_the_same_at_every_start()
    {
        var again = SoundBank.Build();

        Assert.All(Enum.GetValues<GameSound>(), sound => Assert.Equal(Bank.Sample(sound), again.Sample(sound)));
        Assert.Equal(Bank.CrowdBed, again.CrowdBed);
    }

    [Fact]
    public void A_wave_file_holds_the_samples_as_16_bit_mono_pcm()
    {
        var bytes = WaveFile.Encode([0f, 0.5f, -1f, 2f], 44100);

        Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(bytes, 0, 4));
        // A 44-byte header comes before four samples of two bytes each.
        Assert.Equal(44 + 8, bytes.Length);
        Assert.Equal(1, BitConverter.ToInt16(bytes, 22)); // one channel
        Assert.Equal(44100, BitConverter.ToInt32(bytes, 24));
        Assert.Equal(16, BitConverter.ToInt16(bytes, 34));
        // Full scale is 32767 on both sides: 0.5 gives 16383.5, rounded to 16384, -1 gives -32767,
        // and 2 is held at 32767 instead of wrapping round.
        Assert.Equal([0, 16384, -32767, 32767], Enumerable.Range(0, 4).Select(i => (int)BitConverter.ToInt16(bytes, 44 + (2 * i))));
    }
}
