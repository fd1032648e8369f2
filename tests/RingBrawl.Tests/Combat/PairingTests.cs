/*
 * Loads small scenes to check how a combat manager pairs a player with an enemy and sets the
 * distance at which they touch. The theory builds bare fighters with chosen radii and scales, and
 * reads the pairing once the load has returned. The fact starts a whole bout instead and checks
 * the reach that adds each fighter's own extra to that distance.
 */
using System.Numerics;
using RingBrawl.Combat;
using RingBrawl.Events;
using RingBrawl.Platform;
using RingBrawl.Platform.Physics;
using RingBrawl.Platform.Scenes;
using RingBrawl.Startup;
using RingBrawl.Tests.Support;

namespace RingBrawl.Tests.Combat;

public sealed class PairingTests : IDisposable
{
    private readonly Engine _engine = new();

    /// <summary>
    /// xUnit builds a new instance for each case, so the settings are applied again before each
    /// one.
    /// </summary>
    public PairingTests() => Bout.UseSettings();

    public void Dispose() => _engine.Dispose();

    /// <summary>
    /// The second row works out as 0.5 * 2 + 0.3 * 1 + 0.1 = 1.4, and the third as 0.4 * 1 + 0.4 *
    /// 0.5 + 0.1 = 0.7.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 1f, 0.5f, 1f, 1.1f)]
    [InlineData(0.5f, 2f, 0.3f, 1f, 1.4f)]
    [InlineData(0.4f, 1f, 0.4f, 0.5f, 0.7f)]
    public void The_touching_distance_is_both_radii_at_their_x_scale_plus_a_tenth(
        float playerRadius, float playerScaleX, float enemyRadius, float enemyScaleX, float range)
    {
        PlayerFighter player = null!;
        EnemyFighter enemy = null!;
        TestScenes.Load(_engine, scene =>
        {
            scene.CreateObject("Hubs").AddComponent<CombatEventsManager>();

            // Only the x scale counts, however tall or deep the fighter is scaled.
            player = AddFighter<PlayerFighter>(scene, playerRadius, new Vector3(playerScaleX, 3f, 3f));
            enemy = AddFighter<EnemyFighter>(scene, enemyRadius, new Vector3(enemyScaleX, 0.2f, 0.2f));
            // The manager comes last because its initializer needs both fighters to exist.
            scene.CreateObject("Combat Manager").AddComponent(new CombatManager { Player = player, Enemy = enemy });
        });

        Assert.Same(enemy, player.Opponent);
        Assert.Same(player, enemy.Opponent);
        Assert.Equal(range, player.MinAttackRange, 5);
        Assert.Equal(range, enemy.MinAttackRange, 5);
        Assert.Same(player, CombatManager.Instance.Player);
        Assert.Same(enemy, CombatManager.Instance.Enemy);
    }

    [Fact]
    public void The_reach_is_the_touching_distance_plus_each_fighters_own_addition()
    {
        var bout = Bout.Start(settings: () => EnemySettings.AddToAttackRange = 0.25f);

        Assert.Equal(Bout.Reach, bout.Player.AttackRange, 5);
        // Taking off the 0.25 set above leaves 1.1 as the touching distance.
        Assert.Equal(1.35f, bout.Enemy.AttackRange, 5);
    }

    private static T AddFighter<T>(Scene scene, float radius, Vector3 scale)
        where T : Fighter, new()
    {
        var root = scene.CreateObject(typeof(T).Name);
        root.Node.LocalScale = scale;
        root.AddComponent<CapsuleCollider>().Radius = radius;
        return root.AddComponent<T>();
    }
}
