using RingBrawl.Combat;
using RingBrawl.Events;
using RingBrawl.Hud;
using RingBrawl.Platform.Animation;
using RingBrawl.Platform.Maths;
using RingBrawl.Platform.Scenes;
using RingBrawl.Platform.Tasks;
using RingBrawl.Startup;

namespace RingBrawl.Match;

/// <summary>
/// What the menu buttons do: load the level (the next one after a victory, the same one after a defeat),
/// pause and resume, and buy a health or strength upgrade on the opening screen.
/// </summary>
/// <remarks>
/// Every level is the one arena scene loaded again; the level it plays comes from the saved progress, which
/// the victory has already raised.
/// </remarks>
public sealed class ButtonActions : Component
{
    private UpgradeButton? _healthButton;
    private UpgradeButton? _strengthButton;
    private PlayerFighter? _player;
    private readonly DelayedCalls<int> _levelLoads;

    public ButtonActions() => _levelLoads = new DelayedCalls<int>("level load", LoadScene);

    // Designer values: the content sets them where it adds the component.
    public UpgradeButton? HealthButton { set => _healthButton = value; }
    public UpgradeButton? StrengthButton { set => _strengthButton = value; }

    /// <summary>Lets the menu that holds the pressed button disappear and loads the level once it has.</summary>
    public void LoadLevel(AnimationController animator)
    {
        ArgumentNullException.ThrowIfNull(animator);
        UIEventsManager.Instance.ToDisappearUI(animator, 0f);

        // Read now, before the disappearance has begun: the state the menu rests in decides the wait.
        var length = animator.CurrentStateLength;
        StartTask(_levelLoads.After(Wait.ForRealTime(2f * length), Engine.ActiveSceneIndex));
    }

    /// <summary>
    /// Pauses the running bout. Only while it runs: a press in the moment the button slides away after the
    /// end, or after the finishing punch is thrown, would otherwise have the resume hand the controls back
    /// on a finished bout.
    /// </summary>
    public static void EnablePause()
    {
        if (GameStates.DisableControls)
        {
            return;
        }

        StatesEventsManager.Instance.ToEnablePause();
    }

    /// <summary>
    /// Resumes a paused bout. Only while it is paused: a second press on the fading menu would otherwise resume
    /// again, and if the bout has ended in between, hand the controls back on a finished bout.
    /// </summary>
    public static void DisablePause()
    {
        if (!GameStates.Paused)
        {
            return;
        }

        StatesEventsManager.Instance.ToDisablePause();
    }

    /// <summary>The keyboard's way to the same two actions: resumes a paused bout, pauses a running one.</summary>
    public static void TogglePause()
    {
        if (GameStates.Paused)
        {
            DisablePause();
        }
        else
        {
            EnablePause();
        }
    }

    public void UpgradeHealthLevel() =>
        Buy(_healthButton!, static player => player.HealthUpgradeRate, static player => player.UpgradeHealth(), UpgradeGains.Health, SaveAndLoadManager.SaveMaxHealthRate);

    public void UpgradeStrengthLevel() =>
        Buy(_strengthButton!, static player => player.DamageUpgradeRate, static player => player.UpgradeDamage(), UpgradeGains.Strength, SaveAndLoadManager.SaveStrengthRate);

    protected override void OnSceneStart() => _player = CombatManager.Instance.Player;

    /// <summary>
    /// Pays the price, applies the upgrade, shows the next price and level and saves. A button is locked
    /// whenever the coins fall short of its price, so a purchase that cannot be paid only comes from
    /// elsewhere (a script, a second binding); it is refused rather than handing out the upgrade for what
    /// the coins happen to cover.
    /// </summary>
    private void Buy(UpgradeButton button, Func<PlayerFighter, int> rateOf, Action<PlayerFighter> upgrade, Func<PlayerFighter, string> gives, Action<int> saveRate)
    {
        var player = _player!;
        var price = PlayerGameSettings.GetUpgradePrice(rateOf(player));
        if (player.Coins < price)
        {
            return;
        }

        player.SetCoinsValueGradually(Saturating.Subtract(player.Coins, price));
        upgrade(player);
        var rate = rateOf(player);
        button.SetPrice(PlayerGameSettings.GetUpgradePrice(rate));
        button.SetRateLevel(rate);
        button.SetGives(gives(player));
        SavePurchase(player.Coins, saveRate, rate);
        CheckPossibilityToUpgrade();
    }

    /// <summary>The coins paid and the level bought land together: a crash never takes coins for an upgrade it did not record.</summary>
    private static void SavePurchase(int coins, Action<int> saveRate, int rate)
    {
        using var purchase = SaveAndLoadManager.BeginBatch();
        SaveAndLoadManager.SaveCoins(coins);
        saveRate(rate);
        purchase.Commit();
    }

    /// <summary>A locked button stays locked for the rest of the level; the next level start decides again.</summary>
    private void CheckPossibilityToUpgrade()
    {
        var coins = _player!.Coins;
        if (coins < _healthButton!.Price)
        {
            _healthButton.DisableInteractivity();
        }

        if (coins < _strengthButton!.Price)
        {
            _strengthButton.DisableInteractivity();
        }
    }

    private void LoadScene(int buildIndex)
    {
        GameStates.Paused = false;

        // The whole scene goes, this component with it; the flags, the settings and the level stay.
        Engine.LoadScene(buildIndex);
    }
}
