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
    private float _plMultDMG2 = 3f;
    private float _plDivDMG = 30f;
    private float _enPowHP = 2f;
    private float _enMultHP = 5f;
    private float _enMultHP2 = 3f;
    private float _enPowDMG = 2f;
    private float _enMultDMG = 5f;
    private float _enDivDMG = 7f;
    private float _powREW = 2f;
    private float _multREW = 7.9f;
    private float _defDivREW = 2f;
    private float _powUPG = 2f;
    private float _multUPG = 4f;
    /// <summary>The fields the tuning file sets, by their names there, in their order, each number with the values it may take.</summary>
    public static TuningTableOf<BalanceFormulasLoader> Tuning { get; } = new()
    {
        // Exponents of the level or upgrade level: from flat (0) to quartic. Factors below zero would give health,
        // damage, rewards or prices below zero; divisors near zero give blows without end.
        { nameof(_plPowHP), static loader => ref loader._plPowHP, 0, 4 },
        { nameof(_plMultHP), static loader => ref loader._plMultHP, 0, 1_000_000 },
        { nameof(_plPowDMG), static loader => ref loader._plPowDMG, 0, 4 },
        { nameof(_plMultDMG), static loader => ref loader._plMultDMG, 0, 1_000_000 },
        { nameof(_plMultDMG2), static loader => ref loader._plMultDMG2, 0, 1_000_000 },
        { nameof(_plDivDMG), static loader => ref loader._plDivDMG, 0.01, 1_000_000 },
        { nameof(_enPowHP), static loader => ref loader._enPowHP, 0, 4 },
        { nameof(_enMultHP), static loader => ref loader._enMultHP, 0, 1_000_000 },
        { nameof(_enMultHP2), static loader => ref loader._enMultHP2, 0, 1_000_000 },
        { nameof(_enPowDMG), static loader => ref loader._enPowDMG, 0, 4 },
        { nameof(_enMultDMG), static loader => ref loader._enMultDMG, 0, 1_000_000 },
        { nameof(_enDivDMG), static loader => ref loader._enDivDMG, 0.01, 1_000_000 },
        { nameof(_powREW), static loader => ref loader._powREW, 0, 4 },
        { nameof(_multREW), static loader => ref loader._multREW, 0, 1_000_000 },
        { nameof(_defDivREW), static loader => ref loader._defDivREW, 0.01, 1_000_000 },
        { nameof(_powUPG), static loader => ref loader._powUPG, 0, 4 },
        { nameof(_multUPG), static loader => ref loader._multUPG, 0, 1_000_000 },
    };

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
