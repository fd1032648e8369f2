using RingBrawl.Events;
using RingBrawl.Platform.Interface;
using RingBrawl.Platform.Maths;
using RingBrawl.Startup;

namespace RingBrawl.Combat;

/// <summary>The player's fighter: coins and the two upgrade levels, loaded from the saved progress.</summary>
public sealed class PlayerFighter : Fighter
{
    private const int MaxCoins = 999999;

    private UiText? _counter;
    private int _coins;
    private int _addCoins;
    private int _healthUpgradeRate;
    private int _damageUpgradeRate;

    // Designer values: the content sets them where it adds the component.
    public UiText? Counter { set => _counter = value; }

    public int HealthUpgradeRate => _healthUpgradeRate;

    public int DamageUpgradeRate => _damageUpgradeRate;

    public int Coins => _coins;

    /// <summary>
    /// The coins a level start leaves the player with, once it has paid <paramref name="pending"/>: the sum stops
    /// at the top of the range rather than wrapping round, and the coins' limit holds it there.
    /// </summary>
    public static int Paid(int coins, int pending) => Geometry.Clamp(Saturating.Add(coins, pending), 0, MaxCoins);

    public override void EarlyStart()
    {
        _healthUpgradeRate = SaveAndLoadManager.LoadMaxHealthRate();
        _damageUpgradeRate = SaveAndLoadManager.LoadStrengthRate();
        _coins = SaveAndLoadManager.LoadCoins();
        _addCoins = SaveAndLoadManager.LoadAddCoins();

        // The counter shows the stored coins, then counts up to include the previous bout's reward.
        SetCoinsValueInstantly(_coins);
        SetCoinsValueGradually(Paid(_coins, _addCoins));

        AttackSpeed = PlayerGameSettings.DefaultAttackSpeed;
        _addToAttackRange = PlayerGameSettings.AddToAttackRange;
        _autoAttackAngle = FighterSettings.AutoAttackAngle;
        MaxHealth = BalanceFormulas.GetPlayerStartMaxHealth(_healthUpgradeRate);
        Health = _currentMaxHealth;
        Damage = BalanceFormulas.GetPlayerDamage(_damageUpgradeRate);
    }

    /// <summary>Commits the previous bout's coins once per scene and picks the idle pose.</summary>
    public override void LateStart()
    {
        // Both keys in one batch: a crash between them would otherwise clear the reward without paying it.
        using (var commit = SaveAndLoadManager.BeginBatch())
        {
            SaveAndLoadManager.SaveAddCoins(0);
            SaveAndLoadManager.SaveCoins(_coins);
            commit.Commit();
        }

        _animator?.SetTrigger(SaveAndLoadManager.WasThePreviousFightLost() ? PlayerParameters.LooseIdle : PlayerParameters.PrepareIdle);
    }

    /// <summary>A bought health upgrade always uses the formula and heals fully.</summary>
    public void UpgradeHealth()
    {
        _healthUpgradeRate++;
        MaxHealth = BalanceFormulas.GetPlayerMaxHealth(_healthUpgradeRate);
        Health = _currentMaxHealth;
    }

    public void UpgradeDamage()
    {
        _damageUpgradeRate++;
        Damage = BalanceFormulas.GetPlayerDamage(_damageUpgradeRate);
    }

    public void SetCoinsValueInstantly(int value)
    {
        if (PlayerGameSettings.InfiniteCoins && value < _coins)
        {
            return;
        }

        value = Geometry.Clamp(value, 0, MaxCoins);
        _coins = value;
        UIEventsManager.Instance.ToValidateCoinsInstantly(value, _counter!);
    }

    public void SetCoinsValueGradually(int value)
    {
        if (PlayerGameSettings.InfiniteCoins && value < _coins)
        {
            return;
        }

        value = Geometry.Clamp(value, 0, MaxCoins);
        UIEventsManager.Instance.ToValidateCoinsContinuous(value, _coins, _counter!);
        _coins = value;
    }
}
