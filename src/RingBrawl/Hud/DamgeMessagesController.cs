using RingBrawl.Combat;
using RingBrawl.Events;
using RingBrawl.Platform.Scenes;
using RingBrawl.Startup;

namespace RingBrawl.Hud;

/// <summary>
/// Pops a number up over the enemy for every blow it takes, lethal or not, coloured like the combo at that
/// moment. The numbers come from a small fixed pool: the first free one in list order is taken, and a blow
/// that finds every number in flight shows none.
/// </summary>
public sealed class DamgeMessagesController : Component
{
    private DamageMultiplier? _multiplier;
    private List<DamageMessage> _messagesPull = [];
    private float _messageLifetime;
    private float _messageSpeed;

    protected override void OnSceneStart()
    {
        var hub = CombatEventsManager.Instance;
        hub.OnDamageDealing += ShowDamageMessage;
        hub.OnLethalDamageDealing += ShowDamageMessage;
        _multiplier = SceneObject.GetComponent<DamageMultiplier>();
        _messageLifetime = UISettings.MessageLifetime;
        _messageSpeed = UISettings.MessageSpeed;
    }

    private void ShowDamageMessage(Fighter victim, int damage)
    {
        if (ReferenceEquals(victim, CombatManager.Instance.Player))
        {
            return;
        }

        foreach (var message in _messagesPull)
        {
            if (!message.SceneObject.IsShownSelf)
            {
                message.StartMoving(_messageLifetime, _messageSpeed, _multiplier!.CurrentColor, damage);
                return;
            }
        }
    }
}
