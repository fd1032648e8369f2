namespace RingBrawl.Audio;

/// <summary>
/// How worked up the crowd is, which sets the loudness of its bed of noise: a murmur before the bell, a
/// steady hum through the bout that swells with every blow and more with a knockdown, quieter while the
/// bout is paused, and loud after the end. Each swell dies away within a few seconds.
/// </summary>
public sealed class CrowdExcitement
{
    /// <summary>Before the bell: people finding their seats.</summary>
    public const float WaitingLevel = 0.25f;

    /// <summary>The bout's own hum, before any swell.</summary>
    public const float BoutLevel = 0.35f;

    public const float PausedLevel = 0.12f;

    /// <summary>After a victory the crowd stays loud; after a defeat it grumbles at a lower level.</summary>
    public const float CheeringLevel = 0.7f;

    public const float GrumblingLevel = 0.45f;

    /// <summary>Seconds for a swell to fall to about a third: long enough for a flurry to build on itself.</summary>
    private const float SwellFade = 1.6f;

    /// <summary>The level rises quickly towards a swell and sinks more slowly, as a crowd does.</summary>
    private const float RiseRate = 8f;

    private const float FallRate = 1.5f;

    private float _swell;
    private float _restingLevel = WaitingLevel;

    public float Level { get; private set; } = WaitingLevel;

    /// <summary>How much of the swell is left, 0 to 1.</summary>
    public float Swell => _swell;

    /// <summary>A blow landed that took this share of the victim's health.</summary>
    public void Blow(float healthShare) => Add(0.08f + (1.5f * Math.Clamp(healthShare, 0f, 1f)));

    /// <summary>Something to watch: a special attack charging, the pull taking hold.</summary>
    public void Stir() => Add(0.15f);

    /// <summary>A knockdown or the finishing blow.</summary>
    public void Roar() => Add(0.5f);

    public void BoutBegins()
    {
        _restingLevel = BoutLevel;
        Add(0.3f);
    }

    public void Ends(bool cheering)
    {
        _restingLevel = cheering ? CheeringLevel : GrumblingLevel;
        _swell = 1f;
    }

    /// <summary>Called once a frame with the frame's real time, so a pause does not freeze the crowd's voice.</summary>
    public void Advance(float seconds, bool paused)
    {
        seconds = Math.Max(seconds, 0f);
        _swell *= MathF.Exp(-seconds / SwellFade);
        var target = paused ? PausedLevel : _restingLevel + ((1f - _restingLevel) * _swell);
        var rate = target > Level ? RiseRate : FallRate;
        Level += (target - Level) * Math.Min(1f, rate * seconds);
    }

    private void Add(float amount) => _swell = Math.Min(1f, _swell + amount);
}
