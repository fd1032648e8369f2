using RingBrawl.Combat;
using RingBrawl.Platform.Scenes;
using RingBrawl.Startup;

namespace RingBrawl.Scenery;

/// <summary>
/// The game's main flags and the fighters' states copied into plain fields every frame, to be watched
/// while the game runs (the desktop's diagnostics overlay shows them). Nothing in the game reads them.
/// </summary>
public sealed class TestBools : Component
{
    public bool PlayerRagdolled;
    public bool PlayerDead;
    public bool EnemyRagdolled;
    public bool EnemyDead;
    public bool DisableControls;
    public bool DoingSpecialAttack;
    public bool TiredAfterSpecialAttack;

    protected override void OnFrame()
    {
        var combat = CombatManager.Instance;
        PlayerRagdolled = combat.Player.Ragdolled;
        PlayerDead = combat.Player.IsDead;
        EnemyRagdolled = combat.Enemy.Ragdolled;
        EnemyDead = combat.Enemy.IsDead;
        DisableControls = GameStates.DisableControls;
        DoingSpecialAttack = GameStates.DoingSpecialAttack;
        TiredAfterSpecialAttack = GameStates.TiredAfterSpecialAttack;
    }
}
