using RingBrawl.Audio;

namespace RingBrawl.Desktop.Audio;

/// <summary>
/// Every sound of the game, made in code when the game starts (well under a second), with the crowd's bed
/// of noise. Each sound is brought to a designed peak level, so that a tick sits under a blow and a blow
/// under the finishing one whatever its recipe's own numbers.
/// </summary>
internal sealed class SoundBank
{
    private static readonly (GameSound Sound, Func<float[]> Make, float PeakDecibels)[] Recipes =
    [
        (GameSound.PlayerPunch, BlowSounds.PlayerPunch, -4f),
        (GameSound.EnemyPunch, BlowSounds.EnemyPunch, -3f),
        (GameSound.FinishingBlow, BlowSounds.FinishingBlow, -1f),
        (GameSound.Knockdown, BlowSounds.Knockdown, -2f),
        (GameSound.SpecialCharge, AttackSounds.SpecialCharge, -7f),
        (GameSound.SpecialRelease, AttackSounds.SpecialRelease, -3f),
        (GameSound.Pull, AttackSounds.Pull, -6f),
        (GameSound.ComboStep, InterfaceSounds.ComboStep, -10f),
        (GameSound.CoinTick, InterfaceSounds.CoinTick, -16f),
        (GameSound.ButtonPress, InterfaceSounds.ButtonPress, -12f),
        (GameSound.Bell, InterfaceSounds.Bell, -5f),
        (GameSound.VictorySting, StingSounds.Victory, -6f),
        (GameSound.DefeatSting, StingSounds.Defeat, -6f),
        (GameSound.Cheer, CrowdSounds.Cheer, -4f),
        (GameSound.Boo, CrowdSounds.Boo, -5f),
    ];

    /// <summary>The bed plays under everything; at its loudest it must not cover a blow.</summary>
    public const float BedPeakDecibels = -10f;

    private readonly float[][] _samples;

    private SoundBank(float[][] samples, float[] bed)
    {
        _samples = samples;
        CrowdBed = bed;
    }

    /// <summary>The crowd's loop, <see cref="CrowdSounds.BedSeconds"/> long, which repeats without a seam.</summary>
    public float[] CrowdBed { get; }

    public static IEnumerable<GameSound> Sounds => Recipes.Select(static recipe => recipe.Sound);

    public static SoundBank Build()
    {
        var samples = new float[Enum.GetValues<GameSound>().Length][];
        foreach (var (sound, make, peak) in Recipes)
        {
            samples[(int)sound] = Synth.Normalize(make(), peak);
        }

        return new SoundBank(samples, Synth.Normalize(CrowdSounds.Bed(), BedPeakDecibels));
    }

    public float[] Sample(GameSound sound) => _samples[(int)sound];
}
