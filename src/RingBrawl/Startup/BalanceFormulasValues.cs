/*
 * Holds the coefficients as plain mutable fields that start at zero until
 * BalanceFormulasLoader.LateAwake copies its tuning in; BalanceFormulas reads them afresh for each
 * calculation.
 */
namespace RingBrawl.Startup;

/// <summary>The values behind <see cref="BalanceFormulas"/>: one set in each engine's <see cref="GameState"/>.</summary>
public sealed class BalanceFormulasValues
{
    public float PlayerPowHP;

    public float PlayerMultHP;

    public float PlayerPowDMG;

    public float PlayerMultDMG;

    public float PlayerMultDMG2;

    /// <summary>
    /// Divides last, after PlayerMultDMG2 has scaled the sum; tuning keeps it at 0.01 or more.
    /// </summary>
    public float PlayerDivDMG;

    public float EnemyPowHP;

    public float EnemyMultHP;

    public float EnemyMultHP2;

    public float EnemyPowDMG;

    public float EnemyMultDMG;

    public float EnemyDivDMG;

    public float PowREW;

    public float MultREW;

    public float DefeatDivREW;

    public float PowUPG;

    public float MultUPG;
}
