using System.Numerics;
using RingBrawl.Combat;
using RingBrawl.Events;
using RingBrawl.Platform;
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
    public static AttackBout Start(
        IReadOnlyList<Func<SceneObject, SpecialAttack>> attacks,
        Action? settings = null,
        Action<Scene, PlayerFighter, EnemyFighter>? addToScene = null,
        float enemyDistance = 1.5f)
    {
        var list = new List<SpecialAttack>();
        var bout = Bout.Start(
            enemyDistance,
            settings: () =>
            {
                EnemySettings.DefaultDamage = EnemyDamage;
                settings?.Invoke();
            },
            addToScene: (scene, player, enemy) =>
            {
                for (var i = 0; i < attacks.Count; i++)
                {
                    list.Add(attacks[i](scene.CreateObject($"Attack {i}", enemy.SceneObject)));
                }

                addToScene?.Invoke(scene, player, enemy);
            });
        return new AttackBout(bout, list);
    }

    public static AttackBout Start(Func<SceneObject, SpecialAttack> attack, Action? settings = null) => Start([attack], settings);

    /// <summary>A plain attack with the given area; the other values are the defaults.</summary>
    public static Func<SceneObject, SpecialAttack> Area(float range, float angle, float chargeDuration = 2f, float cooldown = 3f) =>
        holder => holder.AddComponent<SpecialAttack>()
            .With("_attackRange", range)
            .With("_attackAngle", angle)
            .With("_chargeDuration", chargeDuration)
            .With("_cooldown", cooldown);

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
    public int RunUntil(Func<bool> condition, int limit = 2000, float frameTime = 1f / 60f)
    {
        for (var i = 0; i < limit; i++)
        {
            if (condition())
            {
                return i;
            }

            Engine.Frame(frameTime);
        }

        throw new Xunit.Sdk.XunitException($"The condition did not hold within {limit} frames.");
    }

    public Vector3 FromEnemyToPlayer => Player.Node.Position - Enemy.Node.Position;
}
