/*
 * Passes combat notifications from announcers to listeners and keeps no record of the facts
 * themselves. Listeners join through the public events, whose accessors hand the callback to a
 * private HubEvent; the matching To… method later walks that HubEvent's Callbacks and passes its
 * arguments on unchanged. Delegate types shared by several events have a static helper that holds
 * the loop, while the others loop in their own method. OnCreate has to register the hub before
 * Instance can find it, and a listener has to subscribe before the raise, because nothing is
 * replayed to latecomers.
 */
using RingBrawl.Platform.Meshes;
using RingBrawl.Platform.Scenes;
using RingBrawl.Startup;

namespace RingBrawl.Events;

/// <summary>
/// The scene's hub of combat facts: punches, damage, deaths, the crown bonus, the enemy's turning, the
/// knockdown and the special attacks' previews. Announcers raise, listeners subscribe; neither knows the
/// other. Each raise calls every listener in subscription order before it returns. Fighters cross it as
/// <see cref="ICombatant"/> and special attacks as <see cref="IAttackArea"/>, so the hub stands below both.
/// </summary>
public sealed class CombatEventsManager : Component
{
    /// <summary>
    /// The subscriptions live in these instance fields, so they belong to one hub: a listener on
    /// the previous scene's hub hears nothing from the next one until it subscribes there.
    /// </summary>
    private readonly HubEvent<CombatAction> _onDiscardingBonus = new();
    private readonly HubEvent<CombatAction> _onReachingBonus = new();
    private readonly HubEvent<CombatAction> _onRotationAcceleration = new();
    private readonly HubEvent<CombatAction> _onDiscardRotationAcceleration = new();
    private readonly HubEvent<DealDamage> _onDamageDealing = new();
    private readonly HubEvent<DealDamage> _onLethalDamageDealing = new();
    private readonly HubEvent<Punch> _onPunch = new();
    private readonly HubEvent<Punch> _onFinishingPunch = new();
    private readonly HubEvent<Death> _onDying = new();
    private readonly HubEvent<SpecialAttackStage> _onDrawPreviewEnable = new();
    private readonly HubEvent<SpecialAttackStage> _onDrawPreviewDisable = new();
    private readonly HubEvent<SendValue<int>> _onIncreasingBonus = new();
    private readonly HubEvent<DrawMesh> _onDrawingMesh = new();

    public delegate void CombatAction();

    public delegate void DealDamage(ICombatant victim, int damage);

    public delegate void Punch(ICombatant attacker);

    /// <summary>
    /// Has the same shape as Punch but is a distinct type, so a HubEvent of one cannot be passed
    /// where a HubEvent of the other is expected.
    /// </summary>
    public delegate void Death(ICombatant deadman);

    public delegate void SpecialAttackStage(IAttackArea specialAttack);

    /// <summary>
    /// The contravariant T has an effect only between reference types; for int, a handler must take
    /// exactly an int.
    /// </summary>
    public delegate void SendValue<in T>(T value);

    /// <summary>
    /// The one delegate here that returns something: null means the listener has no mesh for this
    /// attack.
    /// </summary>
    public delegate Mesh? DrawMesh(IAttackArea sa);

    /// <summary>The current scene's hub in the running engine; the next scene's hub replaces it when that scene is created.</summary>
    public static CombatEventsManager Instance => GameState.Current.Find<CombatEventsManager>()!;

    /// <summary>
    /// With explicit accessors the compiler makes no delegate field behind the event, so it cannot
    /// be invoked by name, even inside this class; raising goes through the HubEvent.
    /// </summary>
    public event CombatAction OnDiscardingBonus
    {
        add => _onDiscardingBonus.Subscribe(value);
        remove => _onDiscardingBonus.Unsubscribe(value);
    }

    public event CombatAction OnReachingBonus
    {
        add => _onReachingBonus.Subscribe(value);
        remove => _onReachingBonus.Unsubscribe(value);
    }

    public event CombatAction OnRotationAcceleration
    {
        add => _onRotationAcceleration.Subscribe(value);
        remove => _onRotationAcceleration.Unsubscribe(value);
    }

    public event CombatAction OnDiscardRotationAcceleration
    {
        add => _onDiscardRotationAcceleration.Subscribe(value);
        remove => _onDiscardRotationAcceleration.Unsubscribe(value);
    }

    public event DealDamage OnDamageDealing
    {
        add => _onDamageDealing.Subscribe(value);
        remove => _onDamageDealing.Unsubscribe(value);
    }

    public event DealDamage OnLethalDamageDealing
    {
        add => _onLethalDamageDealing.Subscribe(value);
        remove => _onLethalDamageDealing.Unsubscribe(value);
    }

    public event Punch OnPunch
    {
        add => _onPunch.Subscribe(value);
        remove => _onPunch.Unsubscribe(value);
    }

    public event Punch OnFinishingPunch
    {
        add => _onFinishingPunch.Subscribe(value);
        remove => _onFinishingPunch.Unsubscribe(value);
    }

    public event Death OnDying
    {
        add => _onDying.Subscribe(value);
        remove => _onDying.Unsubscribe(value);
    }

    public event SpecialAttackStage OnDrawPreviewEnable
    {
        add => _onDrawPreviewEnable.Subscribe(value);
        remove => _onDrawPreviewEnable.Unsubscribe(value);
    }

    public event SpecialAttackStage OnDrawPreviewDisable
    {
        add => _onDrawPreviewDisable.Subscribe(value);
        remove => _onDrawPreviewDisable.Unsubscribe(value);
    }

    public event SendValue<int> OnIncreasingBonus
    {
        add => _onIncreasingBonus.Subscribe(value);
        remove => _onIncreasingBonus.Unsubscribe(value);
    }

    public event DrawMesh OnDrawingMesh
    {
        add => _onDrawingMesh.Subscribe(value);
        remove => _onDrawingMesh.Unsubscribe(value);
    }

    /// <summary>
    /// A knockdown request with the push force and the get-up delay in seconds. Unlike the other events it
    /// is a plain field: listeners append to it directly (<c>OnKnockingDown += KnockDown</c>).
    /// </summary>
    public HubEvent<Action<float, float>> OnKnockingDown = new();

    public void ToDiscardPlayerBonus() => Raise(_onDiscardingBonus);

    public void ToReachBonus() => Raise(_onReachingBonus);

    public void ToAccelerateRotation() => Raise(_onRotationAcceleration);

    public void ToDiscardRotationAcceleration() => Raise(_onDiscardRotationAcceleration);

    /// <summary>
    /// Both parameters are floats, so swapped arguments would still compile: force comes first,
    /// then delay, here and in every listener.
    /// </summary>
    public void ToKnockDown(float force, float delay)
    {
        foreach (var callback in OnKnockingDown.Callbacks)
        {
            callback(force, delay);
        }
    }

    public void ToDealDamage(ICombatant victim, int damage) => RaiseDamage(_onDamageDealing, victim, damage);

    /// <summary>
    /// Separate from ToDealDamage: a lethal hit raised here does not reach the OnDamageDealing
    /// listeners, and neither method raises OnDying. The amount is not checked or clamped, so zero
    /// or a negative number arrives as given.
    /// </summary>
    public void ToDealLethalDamage(ICombatant victim, int damage) => RaiseDamage(_onLethalDamageDealing, victim, damage);

    public void ToPunch(ICombatant attacker) => RaisePunch(_onPunch, attacker);

    /// <summary>
    /// Reaches only the OnFinishingPunch listeners; an announcer that wants the OnPunch listeners
    /// told as well must call ToPunch too.
    /// </summary>
    public void ToFinish(ICombatant attacker) => RaisePunch(_onFinishingPunch, attacker);

    public void ToDie(ICombatant deadman)
    {
        foreach (var callback in _onDying.Callbacks)
        {
            callback(deadman);
        }
    }

    /// <summary>
    /// The hub does not remember which previews are on, so enabling the same area twice calls the
    /// listeners twice, and pairing it with ToDisablePreviewDraw is up to the caller.
    /// </summary>
    public void ToEnablePreviewDraw(IAttackArea specialAttack) => RaiseStage(_onDrawPreviewEnable, specialAttack);

    public void ToDisablePreviewDraw(IAttackArea specialAttack) => RaiseStage(_onDrawPreviewDisable, specialAttack);

    public void ToIncreasePlayerBonus(int bonus)
    {
        foreach (var callback in _onIncreasingBonus.Callbacks)
        {
            callback(bonus);
        }
    }

    /// <summary>Asks the preview drawer for an attack's ground mesh: the answer of the last listener, or none.</summary>
    public Mesh? ToDrawMesh(IAttackArea sa)
    {
        Mesh? mesh = null;
        foreach (var callback in _onDrawingMesh.Callbacks)
        {
            // Each answer overwrites the one before, null included: if the first listener returns
            // a mesh and the second returns null, the result is null.
            mesh = callback(sa);
        }

        return mesh;
    }

    /// <summary>
    /// Stores the hub in its own engine's GameState, where Instance looks it up by type.
    /// </summary>
    protected override void OnCreate() => GameState.Of(Engine).Set(this);

    /// <summary>
    /// With no listeners the loop does nothing. An exception from a callback is not caught, so it
    /// skips the remaining listeners and reaches the announcer; the other raise loops behave alike.
    /// </summary>
    private static void Raise(HubEvent<CombatAction> hubEvent)
    {
        foreach (var callback in hubEvent.Callbacks)
        {
            callback();
        }
    }

    private static void RaiseDamage(HubEvent<DealDamage> hubEvent, ICombatant victim, int damage)
    {
        foreach (var callback in hubEvent.Callbacks)
        {
            callback(victim, damage);
        }
    }

    private static void RaisePunch(HubEvent<Punch> hubEvent, ICombatant attacker)
    {
        foreach (var callback in hubEvent.Callbacks)
        {
            callback(attacker);
        }
    }

    private static void RaiseStage(HubEvent<SpecialAttackStage> hubEvent, IAttackArea specialAttack)
    {
        foreach (var callback in hubEvent.Callbacks)
        {
            callback(specialAttack);
        }
    }
}
