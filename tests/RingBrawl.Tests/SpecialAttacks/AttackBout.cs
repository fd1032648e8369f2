using System.Numerics;
using RingBrawl.Combat;
using RingBrawl.Events;
using RingBrawl.Platform;
using RingBrawl.Platform.Animation;
using RingBrawl.Platform.Maths;
using RingBrawl.Platform.Scenes;
using RingBrawl.SpecialAttacks;
using RingBrawl.Startup;
using RingBrawl.Tests.Combat;

namespace RingBrawl.Tests.SpecialAttacks;

/// <summary>
/// The small bout of <see cref="Bout"/> with special attacks on objects below the enemy, listed in the enemy's
/// <c>_specialAttacks</c> in the order given. The enemy's damage is 9, so every draw is exactly 9 (no spread).
/// Knockdown requests are logged beside the bout's other events as "knockdown {force} {delay}".
/// </summary>
public sealed class AttackBout
{
    public const int EnemyDamage = 9;

    private AttackBout(Bout bout, List<SpecialAttack> attacks)
    {
        Bout = bout;
        Attacks = attacks;
        CombatEventsManager.Instance.OnKnockingDown += (force, delay) => Log.Add(FormattableString.Invariant($"knockdown {force:0.###} {delay:0.###}"));
    }

    public Bout Bout { get; }

    public Engine Engine => Bout.Engine;

    public PlayerFighter Player => Bout.Player;

    public EnemyFighter Enemy => Bout.Enemy;

    public List<string> Log => Bout.Log;

    public IReadOnlyList<SpecialAttack> Attacks { get; }

    public SpecialAttack Attack => Attacks[0];

    /// <param name="attacks">Each adds one attack to the object it is given, below the enemy.</param>
    /// <param name="addToScene">Adds more before the start-up queue, after the attacks.</param>
    /// <param name="scheduled">False leaves the attacks out of the enemy's list, so that only the test drives them.</param>
    public static AttackBout Start(
        IReadOnlyList<Func<SceneObject, SpecialAttack>> attacks,
        Action? settings = null,
        Action<Scene, PlayerFighter, EnemyFighter>? addToScene = null,
        float enemyDistance = 1.5f,
        bool scheduled = true)
    {
        var list = new List<SpecialAttack>();
        var bout = Bout.Start(
            enemyDistance,
            settings: () =>
            {
                EnemySettings.DefaultDamage = EnemyDamage;
                settings?.Invoke();
            },
            addMore: (scene, playerObject, enemyObject) =>
            {
                var player = playerObject.GetComponent<PlayerFighter>()!;
                var enemy = enemyObject.GetComponent<EnemyFighter>()!;
                for (var i = 0; i < attacks.Count; i++)
                {
                    var attack = attacks[i](scene.CreateObject($"Attack {i}", enemy.SceneObject));
                    if (attack.ChargeTriggerName.Length == 0)
                    {
                        attack.ChargeTriggerName = ChargeTrigger(i);
                    }

                    list.Add(attack);
                }

                enemy.SceneObject.GetComponent<AnimationController>()!.Definition = SchedulerAnimator(attacks.Count);

                if (scheduled)
                {
                    enemy.SpecialAttacks = list;
                }

                addToScene?.Invoke(scene, player, enemy);
            });
        return new AttackBout(bout, list);
    }

    /// <summary>One attack beside the enemy but not in its list: the scheduler leaves it to the test.</summary>
    public static AttackBout Alone(Func<SceneObject, SpecialAttack> attack, Action<Scene, PlayerFighter, EnemyFighter>? addToScene = null) =>
        Start([attack], addToScene: addToScene, scheduled: false);

    public AnimationController EnemyAnimator => Enemy.SelfAnimator!;

    /// <summary>The charge trigger an attack of the list gets unless it names one itself.</summary>
    public static string ChargeTrigger(int index) => $"Charge {index}";

    /// <summary>Whether the trigger or bool is set on the enemy's controller (nothing in it uses them up).</summary>
    public bool EnemyHas(string parameter) => EnemyAnimator.GetBool(parameter);

    /// <summary>A plain attack with the given area; the other values are the defaults.</summary>
    public static Func<SceneObject, SpecialAttack> Area(float range, float angle, float chargeDuration = 2f, float cooldown = 3f) =>
        holder => holder.AddComponent(new SpecialAttack
        {
            AttackRange = range,
            AttackAngle = angle,
            ChargeDuration = chargeDuration,
            Cooldown = cooldown,
        });

    /// <summary>
    /// The enemy's controller with every parameter the scheduler sets and no transitions, so a trigger stays
    /// set for the test to see; the animation's events are the test's to call.
    /// </summary>
    private static AnimatorDefinition SchedulerAnimator(int attacks)
    {
        var definition = Bout.FighterAnimator()
            .AddTrigger(EnemyParameters.ReleaseAttack)
            .AddTrigger(EnemyParameters.BreakCharge)
            .AddBool(EnemyParameters.IsTired)
            .AddFloat(EnemyParameters.IdleSpeedModifier, 1f)
            .AddFloat("ChargeSpeedModifier", 1f);
        for (var i = 0; i < attacks; i++)
        {
            definition.AddTrigger(ChargeTrigger(i));
        }

        return definition;
    }

    /// <summary>Puts the player at a distance from the enemy, at a heading off the enemy's facing (positive to its right).</summary>
    public void PlacePlayer(float distance, float degreesOffFacing = 0f)
    {
        var heading = Geometry.ToEuler(Enemy.Node.Rotation).Y + degreesOffFacing;
        Player.Node.Position = Enemy.Node.Position + (Geometry.Direction(heading) * distance);
    }

    /// <summary>Runs frames of a fixed length, 1/60 s by default.</summary>
    public void Run(int frames, float frameTime = 1f / 60f)
    {
        for (var i = 0; i < frames; i++)
        {
            Engine.Frame(frameTime);
        }
    }

    /// <summary>Frames until the condition holds, at most <paramref name="limit"/>; the number of frames run.</summary>
    /// <param name="each">Runs before each frame, as a finger on the screen would.</param>
    public int RunUntil(Func<bool> condition, int limit = 2000, float frameTime = 1f / 60f, Action? each = null)
    {
        for (var i = 0; i < limit; i++)
        {
            if (condition())
            {
                return i;
            }

            each?.Invoke();
            Engine.Frame(frameTime);
        }

        throw new Xunit.Sdk.XunitException($"The condition did not hold within {limit} frames.");
    }

    public Vector3 FromEnemyToPlayer => Player.Node.Position - Enemy.Node.Position;
}
