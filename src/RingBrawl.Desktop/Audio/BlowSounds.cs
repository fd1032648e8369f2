namespace RingBrawl.Desktop.Audio;

/// <summary>Gloves and bodies: a low thump for the weight, a burst of noise for the slap.</summary>
internal static class BlowSounds
{
    public static float[] PlayerPunch()
    {
        var sound = Synth.Buffer(0.22f);
        Synth.Tone(sound, 0f, 0.22f, 150f, 55f, 1f, 0.05f);
        Synth.Noise(sound, 0f, 0.09f, 3200f, 700f, 0.9f, 0.02f, seed: 11);
        Synth.Noise(sound, 0f, 0.02f, 7000f, 5000f, 0.35f, 0.004f, seed: 12, highPassHz: 2000f);
        return sound;
    }

    /// <summary>The bigger man hits lower and longer.</summary>
    public static float[] EnemyPunch()
    {
        var sound = Synth.Buffer(0.3f);
        Synth.Tone(sound, 0f, 0.3f, 110f, 40f, 1f, 0.075f);
        Synth.Noise(sound, 0f, 0.12f, 2200f, 450f, 1f, 0.03f, seed: 21);
        Synth.Noise(sound, 0f, 0.02f, 5000f, 3000f, 0.3f, 0.005f, seed: 22, highPassHz: 1500f);
        return sound;
    }

    public static float[] FinishingBlow()
    {
        var sound = Synth.Buffer(1.1f);
        Synth.Tone(sound, 0f, 0.5f, 130f, 35f, 1f, 0.14f);
        Synth.Noise(sound, 0f, 0.08f, 6000f, 1500f, 0.9f, 0.025f, seed: 31, highPassHz: 300f);
        Synth.Tone(sound, 0.01f, 1.05f, 58f, 30f, 0.7f, 0.35f);
        Synth.Noise(sound, 0.02f, 1f, 500f, 90f, 0.6f, 0.3f, seed: 32);
        return sound;
    }

    /// <summary>A body on the canvas: the fall, one small bounce, the boards rattling.</summary>
    public static float[] Knockdown()
    {
        var sound = Synth.Buffer(0.75f);
        Synth.Tone(sound, 0f, 0.45f, 80f, 34f, 1f, 0.12f);
        Synth.Noise(sound, 0f, 0.25f, 700f, 150f, 0.9f, 0.08f, seed: 41);
        Synth.Tone(sound, 0.19f, 0.3f, 72f, 40f, 0.4f, 0.06f);
        Synth.Noise(sound, 0.19f, 0.15f, 600f, 200f, 0.35f, 0.04f, seed: 42);
        Synth.Noise(sound, 0f, 0.7f, 3000f, 1500f, 0.12f, 0.15f, seed: 43, highPassHz: 1000f);
        return sound;
    }
}
