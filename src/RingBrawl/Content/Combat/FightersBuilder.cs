using RingBrawl.Combat;
using RingBrawl.Content.Fighters;
using RingBrawl.Platform.Interface;
using RingBrawl.Platform.Scenes;

namespace RingBrawl.Content.Combat;

/// <summary>
/// Makes the two built models fighters: their statistics, each one's melee (the attack trigger's handler, its
/// representer and the punch sparks at the gloves), the enemy's turning and recoil, and the combat manager
/// that pairs them.
/// </summary>
/// <remarks>
/// The enemy turns in the per-frame pass, before the animation, so that its step-round clip starts in the
/// frame the turn does. Its recoil tilts the spine after the animation has posed it; of the after-animation
/// callbacks it comes first, ahead of the player's steering and the camera follower, neither of which reads
/// the enemy's bones.
/// </remarks>
public static class FightersBuilder
{
    /// <param name="coinsCounter">The label the player's fighter counts its coins in.</param>
    /// <returns>The combat manager, which holds both fighters.</returns>
    public static CombatManager Add(Scene scene, FighterRig player, FighterRig enemy, UiText coinsCounter)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(player);
        ArgumentNullException.ThrowIfNull(enemy);
        var playerFighter = player.Root.AddComponent(new PlayerFighter { Counter = coinsCounter });
        var enemyFighter = enemy.Root.AddComponent<EnemyFighter>();
        AddMelee(player, playerFighter);
        AddMelee(enemy, enemyFighter);
        enemy.Root.AddComponent<EnemyRotater>();
        enemy.Root.AddComponent(new EnemyKickbacking { KickbackingBone = enemy.Bone(FighterBone.Spine) });
        return scene.CreateObject("Combat Manager").AddComponent(new CombatManager { Player = playerFighter, Enemy = enemyFighter });
    }

    private static void AddMelee(FighterRig rig, Fighter fighter)
    {
        var handler = rig.AttackTrigger.AddComponent(new AttackHandler { ThisFighter = fighter });
        rig.Root.AddComponent(new AttackHandlerRepresenter { AttackHandler = handler });
        rig.Root.AddComponent(new PunchEffectsHandler
        {
            LeftPunchParticles = PunchSparksBuilder.Add(rig.LeftGlove),
            RightPunchParticles = PunchSparksBuilder.Add(rig.RightGlove),
        });
    }
}
