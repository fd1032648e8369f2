namespace RingBrawl.Startup;

/// <summary>
/// Copies the balance coefficients into <see cref="BalanceFormulas"/>. It does so in the late awake phase,
/// after every other loader, so nothing may read the coefficients in an early awake.
/// </summary>
public sealed class BalanceFormulasLoader : MonoCustom
{
    // Exponents of the level or upgrade level: from flat (0) to quartic. Factors below zero would give health,
    // damage, rewards or prices below zero; divisors near zero give blows without end.
    [TuningRange(0, 4)]
    private float _plPowHP = 2f;
    [TuningRange(0, 1_000_000)]
    private float _plMultHP = 5f;
    [TuningRange(0, 4)]
    private float _plPowDMG = 2f;
    [TuningRange(0, 1_000_000)]
    private float _plMultDMG = 5f;
    [TuningRange(0, 1_000_000)]
    private float _plMultDMG2 = 3f;
    [TuningRange(0.01, 1_000_000)]
    private float _plDivDMG = 30f;
    [TuningRange(0, 4)]
    private float _enPowHP = 2f;
    [TuningRange(0, 1_000_000)]
    private float _enMultHP = 5f;
    [TuningRange(0, 1_000_000)]
    private float _enMultHP2 = 3f;
    [TuningRange(0, 4)]
    private float _enPowDMG = 2f;
    [TuningRange(0, 1_000_000)]
    private float _enMultDMG = 5f;
    [TuningRange(0.01, 1_000_000)]
    private float _enDivDMG = 7f;
    [TuningRange(0, 4)]
    private float _powREW = 2f;
    [TuningRange(0, 1_000_000)]
    private float _multREW = 7.9f;
    [TuningRange(0.01, 1_000_000)]
    private float _defDivREW = 2f;
    [TuningRange(0, 4)]
    private float _powUPG = 2f;
    [TuningRange(0, 1_000_000)]
    private float _multUPG = 4f;

    public override void LateAwake()
    {
        BalanceFormulas.PlayerPowHP = _plPowHP;
        BalanceFormulas.PlayerMultHP = _plMultHP;
        BalanceFormulas.PlayerPowDMG = _plPowDMG;
        BalanceFormulas.PlayerMultDMG = _plMultDMG;
        BalanceFormulas.PlayerMultDMG2 = _plMultDMG2;
        BalanceFormulas.PlayerDivDMG = _plDivDMG;
        BalanceFormulas.EnemyPowHP = _enPowHP;
        BalanceFormulas.EnemyMultHP = _enMultHP;
        BalanceFormulas.EnemyMultHP2 = _enMultHP2;
        BalanceFormulas.EnemyPowDMG = _enPowDMG;
        BalanceFormulas.EnemyMultDMG = _enMultDMG;
        BalanceFormulas.EnemyDivDMG = _enDivDMG;
        BalanceFormulas.PowREW = _powREW;
        BalanceFormulas.MultREW = _multREW;
        BalanceFormulas.DefeatDivREW = _defDivREW;
        BalanceFormulas.PowUPG = _powUPG;
        BalanceFormulas.MultUPG = _multUPG;
    }
}
