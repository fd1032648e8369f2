/*
 * Both tunes step through a table of note frequencies, with start times at a fixed spacing and a
 * second voice an octave away. The last note is the exception: it is held to the end of the buffer
 * and is the only one with vibrato.
 */
namespace RingBrawl.Desktop.Audio;

/// <summary>The short tunes that close a bout: up for a win, down and drooping for a loss.</summary>
internal static class StingSounds
{
    public static float[] Victory()
    {
        var sound = Synth.Buffer(1.7f);
        ReadOnlySpan<float> notes = [523.25f, 659.25f, 783.99f, 1046.5f];
        for (var i = 0; i < notes.Length; i++)
        {
            // Notes start 0.12 s apart but last 0.3 s, so they overlap into a chord; the last
            // starts at 0.36 s and runs 1.34 s.
            var start = i * 0.12f;
            var last = i == notes.Length - 1;
            var length = last ? 1.7f - start : 0.3f;
            Synth.Tone(sound, start, length, notes[i], notes[i], 0.5f, last ? 0.55f : 0.15f, Waveform.SoftSquare, vibratoHz: last ? 5.5f : 0f, vibratoDepth: 0.006f);
            Synth.Tone(sound, start, length, notes[i] * 2f, notes[i] * 2f, 0.15f, last ? 0.4f : 0.1f, Waveform.Triangle);
        }

        // The bass enters together with the last note, an octave below the first.
        Synth.Tone(sound, 0.36f, 1.3f, 261.63f, 261.63f, 0.45f, 0.6f, Waveform.Triangle);
        return sound;
    }

    public static float[] Defeat()
    {
        var sound = Synth.Buffer(1.9f);
        ReadOnlySpan<float> notes = [392f, 369.99f, 349.23f, 329.63f];
        for (var i = 0; i < notes.Length; i++)
        {
            var start = i * 0.36f;
            var last = i == notes.Length - 1;
            var length = last ? 1.9f - start : 0.34f;
            // Here 0.34 s notes start 0.36 s apart, leaving a 20 ms gap between them. Only the
            // last slides, down 3% from 329.63 to about 319.7 Hz, while the voice below holds its
            // pitch.
            Synth.Tone(sound, start, length, notes[i], last ? notes[i] * 0.97f : notes[i], 0.6f, last ? 0.5f : 0.25f, Waveform.Saw, vibratoHz: last ? 5f : 0f, vibratoDepth: 0.015f, attack: 0.03f);
            Synth.Tone(sound, start, length, notes[i] / 2f, notes[i] / 2f, 0.4f, last ? 0.5f : 0.25f, Waveform.Triangle, attack: 0.03f);
        }

        return sound;
    }
}
