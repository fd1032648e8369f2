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
    private static BalanceFormulasValues Values => GameState.Current.BalanceFormulas;

    /// <inheritdoc cref="BalanceFormulasValues.PlayerPowHP"/>
    public static float PlayerPowHP
    {
        get => Values.PlayerPowHP;
        set => Values.PlayerPowHP = value;
    }
    /// <inheritdoc cref="BalanceFormulasValues.PlayerMultHP"/>
    public static float PlayerMultHP
    {
        get => Values.PlayerMultHP;
        set => Values.PlayerMultHP = value;
    }
    /// <inheritdoc cref="BalanceFormulasValues.PlayerPowDMG"/>
    public static float PlayerPowDMG
    {
        get => Values.PlayerPowDMG;
        set => Values.PlayerPowDMG = value;
    }
    /// <inheritdoc cref="BalanceFormulasValues.PlayerMultDMG"/>
    public static float PlayerMultDMG
    {
        get => Values.PlayerMultDMG;
        set => Values.PlayerMultDMG = value;
    }
    /// <inheritdoc cref="BalanceFormulasValues.PlayerMultDMG2"/>
    public static float PlayerMultDMG2
    {
        get => Values.PlayerMultDMG2;
        set => Values.PlayerMultDMG2 = value;
    }
    /// <inheritdoc cref="BalanceFormulasValues.PlayerDivDMG"/>
    public static float PlayerDivDMG
    {
        get => Values.PlayerDivDMG;
        set => Values.PlayerDivDMG = value;
    }
    /// <inheritdoc cref="BalanceFormulasValues.EnemyPowHP"/>
    public static float EnemyPowHP
    {
        get => Values.EnemyPowHP;
        set => Values.EnemyPowHP = value;
    }
    /// <inheritdoc cref="BalanceFormulasValues.EnemyMultHP"/>
    public static float EnemyMultHP
    {
        get => Values.EnemyMultHP;
        set => Values.EnemyMultHP = value;
    }
    /// <inheritdoc cref="BalanceFormulasValues.EnemyMultHP2"/>
    public static float EnemyMultHP2
    {
        get => Values.EnemyMultHP2;
        set => Values.EnemyMultHP2 = value;
    }
    /// <inheritdoc cref="BalanceFormulasValues.EnemyPowDMG"/>
    public static float EnemyPowDMG
    {
        get => Values.EnemyPowDMG;
        set => Values.EnemyPowDMG = value;
    }
    /// <inheritdoc cref="BalanceFormulasValues.EnemyMultDMG"/>
    public static float EnemyMultDMG
    {
        get => Values.EnemyMultDMG;
        set => Values.EnemyMultDMG = value;
    }
    /// <inheritdoc cref="BalanceFormulasValues.EnemyDivDMG"/>
    public static float EnemyDivDMG
    {
        get => Values.EnemyDivDMG;
        set => Values.EnemyDivDMG = value;
    }
    /// <inheritdoc cref="BalanceFormulasValues.PowREW"/>
    public static float PowREW
    {
        get => Values.PowREW;
        set => Values.PowREW = value;
    }
    /// <inheritdoc cref="BalanceFormulasValues.MultREW"/>
    public static float MultREW
    {
        get => Values.MultREW;
        set => Values.MultREW = value;
    }
    /// <inheritdoc cref="BalanceFormulasValues.DefeatDivREW"/>
    public static float DefeatDivREW
    {
        get => Values.DefeatDivREW;
        set => Values.DefeatDivREW = value;
    }
    /// <inheritdoc cref="BalanceFormulasValues.PowUPG"/>
    public static float PowUPG
    {
        get => Values.PowUPG;
        set => Values.PowUPG = value;
    }
    /// <inheritdoc cref="BalanceFormulasValues.MultUPG"/>
    public static float MultUPG
    {
        get => Values.MultUPG;
        set => Values.MultUPG = value;
    }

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
