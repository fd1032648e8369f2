/*
 * Each method layers tones and noise into a fresh buffer and returns it. SoundBank.Build then
 * scales the result to that sound's own peak, so the amplitudes here only balance the layers
 * against one another.
 */
namespace RingBrawl.Desktop.Audio;

/// <summary>The enemy's special attacks: a hum that gathers, a blast that lets go, and the pull's drag.</summary>
internal static class AttackSounds
{
    public static float[] SpecialCharge()
    {
        var sound = Synth.Buffer(1.3f);
        // Both hums climb an octave apart (90 to 260 Hz under 180 to 520 Hz), and their different
        // vibrato rates keep them from wavering in step.
        Synth.Tone(sound, 0f, 1.3f, 90f, 260f, 0.35f, -0.6f, Waveform.Saw, vibratoHz: 7f, vibratoDepth: 0.03f);
        Synth.Tone(sound, 0f, 1.3f, 180f, 520f, 0.3f, -0.6f, Waveform.Sine, vibratoHz: 5f, vibratoDepth: 0.02f);
        Synth.Noise(sound, 0f, 1.3f, 300f, 2500f, 0.25f, -0.5f, seed: 51);
        return sound;
    }

    public static float[] SpecialRelease()
    {
        var sound = Synth.Buffer(0.95f);
        Synth.Noise(sound, 0f, 0.9f, 6000f, 300f, 1f, 0.22f, seed: 61, highPassHz: 150f);
        Synth.Tone(sound, 0f, 0.6f, 95f, 35f, 0.9f, 0.18f);
        return sound;
    }

    public static float[] Pull()
    {
        var sound = Synth.Buffer(0.95f);
        Synth.Tone(sound, 0f, 0.95f, 220f, 80f, 0.45f, 0.5f, Waveform.Saw, vibratoHz: 9f, vibratoDepth: 0.05f, attack: 0.05f);
        Synth.Noise(sound, 0f, 0.9f, 1400f, 300f, 0.35f, 0.4f, seed: 71, attack: 0.08f);
        return sound;
    }
}
