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
/// <remarks>
/// Quick blows come faster than a number rises out of the way of the next, so the numbers start in lanes side by
/// side: each takes the lane whose last number has risen the furthest (the middle one while all are free), and
/// a flurry's numbers climb beside each other rather than over each other.
/// </remarks>
public sealed class DamgeMessagesController : Component
{
    private DamageMultiplier? _multiplier;
    private List<DamageMessage> _messagesPull = [];
    private float _messageLifetime;
    private float _messageSpeed;

    /// <summary>How far apart the lanes' middles are, sideways in the numbers' own units; 0 starts them all in one.</summary>
    private float _laneSpacing;

    // Designer values: the content sets them where it adds the component.
    public float LaneSpacing { set => _laneSpacing = value; }
    public List<DamageMessage> MessagesPull { get => _messagesPull; set => _messagesPull = value; }

    protected override void OnSceneStart()
    {
        var hub = CombatEventsManager.Instance;
        hub.OnDamageDealing += ShowDamageMessage;
        hub.OnLethalDamageDealing += ShowDamageMessage;
        _multiplier = SceneObject.GetComponent<DamageMultiplier>();
        _messageLifetime = UISettings.MessageLifetime;
        _messageSpeed = UISettings.MessageSpeed;
    }

    private void ShowDamageMessage(ICombatant victim, int damage)
    {
        if (ReferenceEquals(victim, CombatManager.Instance.Player))
        {
            return;
        }

        foreach (var message in _messagesPull)
        {
            if (!message.SceneObject.IsShownSelf)
            {
                message.StartMoving(_messageLifetime, _messageSpeed, _multiplier!.CurrentColor, damage, FreestLane(message));
                return;
            }
        }
    }

    /// <summary>The middle lane, the left or the right one: where the lowest number in flight has risen the furthest.</summary>
    private float FreestLane(DamageMessage taking)
    {
        var lane = 0f;
        var risen = float.MinValue;
        foreach (var candidate in (ReadOnlySpan<float>)[0f, -_laneSpacing, _laneSpacing])
        {
            var lowest = float.MaxValue;
            foreach (var message in _messagesPull)
            {
                if (!ReferenceEquals(message, taking) && message.SceneObject.IsShownSelf && MathF.Abs(message.Lane - candidate) < (_laneSpacing * 0.5f))
                {
                    lowest = MathF.Min(lowest, message.Risen);
                }
            }

            if (lowest > risen)
            {
                lane = candidate;
                risen = lowest;
            }
        }

        return lane;
    }
}
