namespace RingBrawl.Startup;

/// <summary>Copies the interface's tuning into <see cref="UISettings"/>.</summary>
public sealed class UISettingsLoader : MonoCustom
{
    [TuningRange(0, 3600)]
    private float _healthTrailDelay;

    // Fractions of the way per second: at 0 or below the trail and the count never arrive.
    [TuningRange(0.01)]
    private float _healthTrailSpeed;
    [TuningRange(0.01)]
    private float _coinsCounterSpeed;

    // A damage number lives a moment; one that lives minutes holds its slot from the next blows.
    [TuningRange(0.01, 60)]
    private float _messageLifetime = 1.5f;

    // Metres per second and metres: far beyond what the camera sees is beyond what a number means.
    [TuningRange(0, 1000)]
    private float _messageSpeed = 5f;
    [TuningRange(0, 1)]
    private float _lifetimeFadingThreshold = 0.5f;
    [TuningRange(0, 100)]
    private float _randomOffsetStartPosition = 1f;
    [TuningRange(0, 100)]
    private float _randomOffsetFinalPosition = 2f;

    public override void EarlyAwake()
    {
        UISettings.HealthTrailDelay = _healthTrailDelay;
        UISettings.HealthTrailSpeed = _healthTrailSpeed;
        UISettings.CoinsCounterSpeed = _coinsCounterSpeed;
        UISettings.MessageLifetime = _messageLifetime;
        UISettings.MessageSpeed = _messageSpeed;
        UISettings.LifetimeFadingThreshold = _lifetimeFadingThreshold;
        UISettings.RandomOffsetStartPosition = _randomOffsetStartPosition;
        UISettings.RandomOffsetFinalPosition = _randomOffsetFinalPosition;
    }
}
