using RingBrawl.Events;
using RingBrawl.Platform.Maths;
using RingBrawl.Startup;

namespace RingBrawl.Combat;

/// <summary>
/// Puts the crown on the player once it has dealt a share of the enemy's starting health without being hit
/// in between, and takes it away at the next hit on the player. While the crown is held a victory pays the
/// bonus (<see cref="GameStates.HaveBonus"/>).
/// </summary>
/// <remarks>
/// Set up in the late start rather than at the platform's scene start: the threshold comes from the enemy's
/// health, which the fighters only compute in the early start, and the platform starts the components added
/// before the start-up queue ahead of the queue's own phases.
/// </remarks>
public sealed class CrownBonusHandler : MonoCustom
{
    private Crown? _crown;
    private float _thresholdPercentage = 0.25f;
    private PlayerFighter? _player;
    private int _damageToTakeCrown;
    private int _currentDamage;
    private bool _crownIsEnabled;

    // Designer values: the content sets them where it adds the component.
    public Crown? Crown { set => _crown = value; }
    public float ThresholdPercentage { set => _thresholdPercentage = value; }

    public override void LateStart()
    {
        var hub = CombatEventsManager.Instance;
        hub.OnIncreasingBonus += IncreaseBonus;
        hub.OnDiscardingBonus += DiscardBonus;
        _player = SceneObject.GetComponent<PlayerFighter>();
        _currentDamage = 0;

        // Fixed once: later changes of the enemy's health do not move it.
        _damageToTakeCrown = Geometry.TruncToInt(_thresholdPercentage * _player!.Opponent!.Health);
    }

    // Damage keeps adding up while the crown is held, without effect, until the next discard.
    private void IncreaseBonus(int value)
    {
        _currentDamage += value;
        if (_currentDamage >= _damageToTakeCrown && !_crownIsEnabled)
        {
            EbableCrown();
        }
    }

    private void DiscardBonus()
    {
        _currentDamage = 0;
        if (_crownIsEnabled)
        {
            DisableCrown();
        }
    }

    private void EbableCrown()
    {
        _crown!.EnableCrown();
        _crownIsEnabled = true;
        GameStates.HaveBonus = true;
    }

    private void DisableCrown()
    {
        _crown!.DisableCrown();
        _crownIsEnabled = false;
        GameStates.HaveBonus = false;
    }
}
