using System.Globalization;
using RingBrawl.Desktop.Audio;

namespace RingBrawl.Desktop.Hosting;

/// <summary>
/// The content command that writes the sound bank out as WAV files, one per sound and one for the crowd's
/// loop, so that the sounds can be listened to and measured outside the game. It prints each one's levels.
/// </summary>
internal static class SoundBankCommand
{
    public const string CrowdBedName = "CrowdBed";

    /// <summary>Writes the files; returns the process exit code.</summary>
    public static int Run(string folder)
    {
        var bank = SoundBank.Build();
        try
        {
            Directory.CreateDirectory(folder);
            Console.WriteLine("sound            peak dBFS  loudness dBFS  seconds");
            foreach (var sound in SoundBank.Sounds)
            {
                Write(folder, sound.ToString(), bank.Sample(sound));
            }

            Write(folder, CrowdBedName, bank.CrowdBed);
            return 0;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"ringbrawl: cannot write the sound bank into '{folder}': {error.Message}");
            return 1;
        }
    }

    private static void Write(string folder, string name, float[] samples)
    {
        File.WriteAllBytes(Path.Combine(folder, name + ".wav"), WaveFile.Encode(samples, Synth.SampleRate));
        var levels = SoundLevels.Measure(samples, Synth.SampleRate);
        Console.WriteLine(string.Create(
            CultureInfo.InvariantCulture,
            $"{name,-16} {levels.PeakDecibels,9:0.0}  {levels.LoudnessDecibels,13:0.0}  {samples.Length / (float)Synth.SampleRate,7:0.00}"));
    }
}
