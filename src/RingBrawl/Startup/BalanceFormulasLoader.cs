/*
 * Carries the progression coefficients as instance fields and writes them to the static formulas
 * in one pass; a formula run before that pass would multiply and divide by zeros.
 */
namespace RingBrawl.Startup;

/// <summary>
/// Copies the balance coefficients into <see cref="BalanceFormulas"/>. It does so in the late awake phase,
/// after every other loader, so nothing may read the coefficients in an early awake.
/// </summary>
public sealed class BalanceFormulasLoader : MonoCustom
{
    private float _plPowHP = 2f;
    private float _plMultHP = 5f;
    private float _plPowDMG = 2f;
    private float _plMultDMG = 5f;
    /// <summary>
    /// Multiplied in before the division by 30, so a tenth of the inner sum becomes damage: at
    /// strength 4 the growth is 16 × 5 = 80, which adds about 8.
    /// </summary>
    private float _plMultDMG2 = 3f;
    private float _plDivDMG = 30f;
    private float _enPowHP = 2f;
    private float _enMultHP = 5f;
    /// <summary>
    /// Scales the default health as well as the growth: on level 2 the growth is 4 × 5 = 20, so the
    /// result is three times the default plus 60.
    /// </summary>
    private float _enMultHP2 = 3f;
    private float _enPowDMG = 2f;
    private float _enMultDMG = 5f;
    private float _enDivDMG = 7f;
    private float _powREW = 2f;
    private float _multREW = 7.9f;
    private float _defDivREW = 2f;
    private float _powUPG = 2f;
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
