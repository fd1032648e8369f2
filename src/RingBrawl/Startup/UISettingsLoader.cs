/*
 * Hands the interface's tuning from private instance fields to static ones in a single pass of
 * EarlyAwake, so a field changed after that call has no effect on the settings until EarlyAwake
 * runs again.
 */
namespace RingBrawl.Startup;

/// <summary>Copies the interface's tuning into <see cref="UISettings"/>.</summary>
public sealed class UISettingsLoader : MonoCustom
{
    /// <summary>
    /// The first three fields start at zero without the ZeroByDefault mark, so a tuning file must
    /// set them; the other five bring their own defaults.
    /// </summary>
    private float _healthTrailDelay;
    private float _healthTrailSpeed;
    private float _coinsCounterSpeed;
    private float _messageLifetime = 1.5f;
    private float _messageSpeed = 5f;
    private float _lifetimeFadingThreshold = 0.5f;
    private float _randomOffsetStartPosition = 1f;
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
