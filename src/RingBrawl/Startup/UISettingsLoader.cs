namespace RingBrawl.Startup;

/// <summary>Copies the interface's tuning into <see cref="UISettings"/>.</summary>
public sealed class UISettingsLoader : MonoCustom
{
    private float _healthTrailDelay;
    private float _healthTrailSpeed;
    private float _coinsCounterSpeed;
    private float _messageLifetime = 1.5f;
    private float _messageSpeed = 5f;
    private float _lifetimeFadingThreshold = 0.5f;
    private float _randomOffsetStartPosition = 1f;
    private float _randomOffsetFinalPosition = 2f;
    /// <summary>The fields the tuning file sets, by their names there, in their order, each number with the values it may take.</summary>
    public static TuningTableOf<UISettingsLoader> Tuning { get; } = new()
    {
        { nameof(_healthTrailDelay), static loader => ref loader._healthTrailDelay, 0, 3600 },

        // Fractions of the way per second: at 0 or below the trail and the count never arrive.
        { nameof(_healthTrailSpeed), static loader => ref loader._healthTrailSpeed, 0.01 },
        { nameof(_coinsCounterSpeed), static loader => ref loader._coinsCounterSpeed, 0.01 },

        // A damage number lives a moment; one that lives minutes holds its slot from the next blows.
        { nameof(_messageLifetime), static loader => ref loader._messageLifetime, 0.01, 60 },

        // Metres per second and metres: far beyond what the camera sees is beyond what a number means.
        { nameof(_messageSpeed), static loader => ref loader._messageSpeed, 0, 1000 },
        { nameof(_lifetimeFadingThreshold), static loader => ref loader._lifetimeFadingThreshold, 0, 1 },
        { nameof(_randomOffsetStartPosition), static loader => ref loader._randomOffsetStartPosition, 0, 100 },
        { nameof(_randomOffsetFinalPosition), static loader => ref loader._randomOffsetFinalPosition, 0, 100 },
    };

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
