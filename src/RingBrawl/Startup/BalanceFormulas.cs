using RingBrawl.Platform.Maths;

namespace RingBrawl.Startup;

/// <summary>
/// The coefficients of the progression formulas, filled by <see cref="BalanceFormulasLoader"/> in the late
/// awake phase, and the fighters' statistics computed from them.
/// </summary>
/// <remarks>
/// Every formula works in single precision, one rounded operation at a time in the order written, and
/// truncates towards zero at the end; the balance tables are tuned against exactly these results. Far past any
/// level played, a result beyond the 32-bit range stays at its end rather than wrapping round.
/// </remarks>
public static class BalanceFormulas
{
    public static float PlayerPowHP;
    public static float PlayerMultHP;
    public static float PlayerPowDMG;
    public static float PlayerMultDMG;
    public static float PlayerMultDMG2;
    public static float PlayerDivDMG;
    public static float EnemyPowHP;
    public static float EnemyMultHP;
    public static float EnemyMultHP2;
    public static float EnemyPowDMG;
    public static float EnemyMultDMG;
    public static float EnemyDivDMG;
    public static float PowREW;
    public static float MultREW;
    public static float DefeatDivREW;
    public static float PowUPG;
    public static float MultUPG;

    /// <summary>
    /// The player's maximum health when a level starts: a fighter without a health upgrade starts from the
    /// plain default.
    /// </summary>
    public static int GetPlayerStartMaxHealth(int healthRate) =>
        healthRate == 1 ? PlayerGameSettings.DefaultMaxHealth : GetPlayerMaxHealth(healthRate);

    /// <summary>The player's maximum health at an upgrade level, as an upgrade computes it (no case for level 1).</summary>
    public static int GetPlayerMaxHealth(int healthRate)
    {
        var growth = MathF.Pow(healthRate, PlayerPowHP) * PlayerMultHP;
        return Saturating.Trunc(PlayerGameSettings.DefaultMaxHealth + growth);
    }

    /// <summary>The player's damage at a strength level, at set-up and after an upgrade alike.</summary>
    public static int GetPlayerDamage(int strengthRate)
    {
        var growth = MathF.Pow(strengthRate, PlayerPowDMG) * PlayerMultDMG;
        var inner = PlayerGameSettings.DefaultDamage + growth;

        // The outer factor is applied before the division; the other order rounds differently.
        var scaled = PlayerMultDMG2 * inner;
        return Saturating.Trunc(scaled / PlayerDivDMG);
    }

    /// <summary>The enemy's maximum health on a level.</summary>
    public static int GetEnemyMaxHealth(int level)
    {
        if (level == 1)
        {
            return EnemySettings.FirstLevelHealth;
        }

        var growth = MathF.Pow(level, EnemyPowHP) * EnemyMultHP;
        var inner = EnemySettings.DefaultMaxHealth + growth;
        return Saturating.Trunc(EnemyMultHP2 * inner);
    }

    /// <summary>The enemy's damage on a level (no case for level 1).</summary>
    public static int GetEnemyDamage(int level)
    {
        var growth = MathF.Pow(level, EnemyPowDMG) * EnemyMultDMG;
        var inner = EnemySettings.DefaultDamage + growth;
        return Saturating.Trunc(inner / EnemyDivDMG);
    }
}
