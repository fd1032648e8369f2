using System.Numerics;
using RingBrawl.Combat;
using RingBrawl.Events;
using RingBrawl.Hud;
using RingBrawl.Platform.Animation;
using RingBrawl.Platform.Interface;
using RingBrawl.Platform.Maths;
using RingBrawl.Platform.Scenes;
using RingBrawl.Platform.Tasks;
using RingBrawl.Startup;

namespace RingBrawl.Match;

/// <summary>
/// Turns the match phases into what the player sees and keeps. At the level start it prices the two
/// upgrades; the pause freezes the bout and the resume releases it; a victory shows its menu with the reward
/// (and the crown's bonus), saves it, raises the level, lowers the camera and throws confetti; a defeat shows
/// its menu with the consolation reward, saves it and darkens the screen. A menu button loads the next level.
/// </summary>
/// <remarks>
/// Each outcome's saving is one batch of several keys: the reward, the level and the loss land together or
/// not at all, so a crash between the writes can neither lose the reward nor pay it twice.
/// </remarks>
public sealed class StatesManager : MonoCustom
{
    public const string SlideLeftTrigger = "Slide Left";
    public const string SlideBackTrigger = "Slide Back";
    public const string SlideBonusTrigger = "Slide Bonus";

    /// <summary>Where the level caption goes at the end of a bout, and where the outcome's title comes to, in interface units.</summary>
    public const float LevelNumberAwayY = 60f;

    public const float TitleBackY = -180f;

    private const float TitleSlideSpeed = 3f;
    private const float TitleSlideDelay = 2f;
    private const float ConfettiDelay = 1.2f;
    private const float BonusCountDelay = 0.2f;
    private const float BlackoutAlpha = 150f;
    private const float BlackoutSpeed = 3f;

    private Menu? _victoryMenu;
    private Menu? _defeatMenu;
    private UiImage? _defeatBlackout;
    private CrownBonusUI? _bonusUI;
    private float _durationBeforeVictoryEnabled;
    private AnimationController? _pauseButton;
    private AnimationController? _pauseMenu;
    private UpgradeButton? _healthUpgradeButton;
    private UpgradeButton? _strengthUpgradeButton;
    private UiRect? _levelNumberUI;
    private UiRect? _victoryTitleUI;
    private UiRect? _defeatTitleUI;
    private SceneObject? _confetti;
    private Vector2 _posToSlideAwayLevel;
    private Vector2 _posToSlideBackVictoryTitle;
    private Vector2 _posToSlideBackDefeatTitle;
    private float _cameraLowerSpeed;
    private float _axisLowerSpeed;
    private float _cameraMoveDelay;
    private readonly RoutinePool<BonusCount> _bonusCounts;
    private readonly DelayedCalls<SceneObject> _confettiShows = new("confetti", confetti => confetti.SetShown(true));
    private readonly RoutinePool<Blackout> _blackouts = new(() => new Blackout());

    public StatesManager() => _bonusCounts = new RoutinePool<BonusCount>(() => new BonusCount(this));

    // Designer values: the content sets them where it adds the component.
    public CrownBonusUI? BonusUI { set => _bonusUI = value; }
    public SceneObject? Confetti { set => _confetti = value; }
    public UiImage? DefeatBlackout { set => _defeatBlackout = value; }
    public Menu? DefeatMenu { set => _defeatMenu = value; }
    public UiRect? DefeatTitleUI { set => _defeatTitleUI = value; }
    public float DurationBeforeVictoryEnabled { set => _durationBeforeVictoryEnabled = value; }
    public UpgradeButton? HealthUpgradeButton { set => _healthUpgradeButton = value; }
    public UiRect? LevelNumberUI { set => _levelNumberUI = value; }
    public UpgradeButton? StrengthUpgradeButton { set => _strengthUpgradeButton = value; }
    public Menu? VictoryMenu { set => _victoryMenu = value; }
    public UiRect? VictoryTitleUI { set => _victoryTitleUI = value; }

    /// <summary>The pause button's controller, on the button's own object: where a script finds the button to press.</summary>
    public AnimationController? PauseButton { get => _pauseButton; set => _pauseButton = value; }

    /// <summary>The pause menu's controller, on the menu's own object.</summary>
    public AnimationController? PauseMenu { get => _pauseMenu; set => _pauseMenu = value; }

    public override void LateAwake()
    {
        var states = StatesEventsManager.Instance;
        states.OnVictory += EnableVictory;
        states.OnDefeat += EnableDefeat;
        states.OnEnablePause += EnablePause;
        states.OnDisablePause += DisablePause;
    }

    /// <summary>The fighters have loaded their upgrades and coins in the early start.</summary>
    public override void MediumStart()
    {
        var player = CombatManager.Instance.Player;
        _healthUpgradeButton!.SetPrice(PlayerGameSettings.GetUpgradePrice(player.HealthUpgradeRate));
        _strengthUpgradeButton!.SetPrice(PlayerGameSettings.GetUpgradePrice(player.DamageUpgradeRate));
        _healthUpgradeButton.SetRateLevel(player.HealthUpgradeRate);
        _strengthUpgradeButton.SetRateLevel(player.DamageUpgradeRate);
        _healthUpgradeButton.SetGives(UpgradeGains.Health(player));
        _strengthUpgradeButton.SetGives(UpgradeGains.Strength(player));

        // Exactly the price still buys.
        if (player.Coins < _healthUpgradeButton.Price)
        {
            _healthUpgradeButton.DisableInteractivity();
        }

        if (player.Coins < _strengthUpgradeButton.Price)
        {
            _strengthUpgradeButton.DisableInteractivity();
        }

        _cameraLowerSpeed = CameraSettings.CameraLowerSpeed;
        _axisLowerSpeed = CameraSettings.AxisLowerSpeed;
        _cameraMoveDelay = CameraSettings.LowerDelay;

        // The caption and the titles move vertically only.
        _posToSlideAwayLevel = new Vector2(_levelNumberUI!.AnchoredPosition.X, LevelNumberAwayY);
        _posToSlideBackVictoryTitle = new Vector2(_victoryTitleUI!.AnchoredPosition.X, TitleBackY);
        _posToSlideBackDefeatTitle = new Vector2(_defeatTitleUI!.AnchoredPosition.X, TitleBackY);
    }

    public void EnablePause()
    {
        GameStates.Paused = true;
        GameStates.DisableControls = true;
        _pauseButton!.SetTrigger(SlideLeftTrigger);
        _pauseMenu!.SceneObject.SetShown(true);
        SetPauseMenuTakesPresses(true);
        _pauseMenu.SetTrigger(UITriggers.Appear);
        Engine.AutomaticSimulation = false;
        HoldFighters(0f);
    }

    public void DisablePause()
    {
        GameStates.Paused = false;
        GameStates.DisableControls = false;
        _pauseButton!.SetTrigger(SlideBackTrigger);
        _pauseMenu!.SetTrigger(UITriggers.Disappear);

        // Fading out, the menu is already gone for the finger: its button takes no second press, and the
        // dimmed screen no longer keeps the presses of the running bout from the steering.
        SetPauseMenuTakesPresses(false);
        Engine.AutomaticSimulation = true;
        HoldFighters(1f);
    }

    public void EnableVictory()
    {
        var ui = UIEventsManager.Instance;
        ui.ToAppearUI(_victoryMenu!.SelfAnimator!, _durationBeforeVictoryEnabled);

        // The reward of the level just won; the level is raised below.
        var reward = LevelSettings.GetFullReward();
        var bonus = 0;
        if (GameStates.HaveBonus)
        {
            bonus = LevelSettings.GetBonusReward();
            _bonusUI!.SceneObject.SetShown(true);
            _bonusUI.SetCounterValue(bonus);
            StartTask(_bonusCounts.Next().For(_durationBeforeVictoryEnabled + 1f, reward, bonus, _victoryMenu.Counter!));
        }

        ui.ToValidateCoinsInstantly(reward, _victoryMenu.Counter!);
        var player = CombatManager.Instance.Player;
        SaveVictory(player.Coins, Saturating.Add(reward, bonus));

        player.SelfAnimator?.SetTrigger(PlayerParameters.WinCelebration);
        CameraHandler.Instance.LowerCamera(_cameraMoveDelay, _cameraLowerSpeed, _axisLowerSpeed, null);
        ui.ToSlideUI(_levelNumberUI!, _posToSlideAwayLevel, TitleSlideSpeed, TitleSlideDelay);
        ui.ToSlideUI(_victoryTitleUI!, _posToSlideBackVictoryTitle, TitleSlideSpeed, TitleSlideDelay);
        _pauseButton!.SetTrigger(SlideLeftTrigger);
        StartTask(_confettiShows.After(Wait.ForRealTime(ConfettiDelay), _confetti!));
    }

    public void EnableDefeat()
    {
        var ui = UIEventsManager.Instance;
        ui.ToAppearUI(_defeatMenu!.SelfAnimator!, _durationBeforeVictoryEnabled);
        var enemy = CombatManager.Instance.Enemy;
        var amount = LevelSettings.GetConsolationReward(enemy.MaxHealth, enemy.Health);
        ui.ToValidateCoinsInstantly(amount, _defeatMenu.Counter!);
        SaveDefeat(CombatManager.Instance.Player.Coins, amount);

        ui.ToSlideUI(_levelNumberUI!, _posToSlideAwayLevel, TitleSlideSpeed, TitleSlideDelay);
        ui.ToSlideUI(_defeatTitleUI!, _posToSlideBackDefeatTitle, TitleSlideSpeed, TitleSlideDelay);
        _pauseButton!.SetTrigger(SlideLeftTrigger);
        StartTask(_blackouts.Next().For(_defeatBlackout!, BlackoutAlpha, BlackoutSpeed, _durationBeforeVictoryEnabled));
    }

    /// <summary>The coins as they were (the reward waits for the next level start), the reward, the next level and the win.</summary>
    private static void SaveVictory(int coins, int reward)
    {
        using var victory = SaveAndLoadManager.BeginBatch();
        SaveAndLoadManager.SaveCoins(coins);
        SaveAndLoadManager.SaveAddCoins(reward);
        LevelSettings.Level++;
        SaveAndLoadManager.SaveCurrentLevel();
        SaveAndLoadManager.SavePreviousLooseState(0);
        victory.Commit();
    }

    /// <summary>The coins as they were, the consolation reward and the loss; the level stays.</summary>
    private static void SaveDefeat(int coins, int reward)
    {
        using var defeat = SaveAndLoadManager.BeginBatch();
        SaveAndLoadManager.SaveCoins(coins);
        SaveAndLoadManager.SaveAddCoins(reward);
        SaveAndLoadManager.SavePreviousLooseState(1);
        defeat.Commit();
    }

    private void SetPauseMenuTakesPresses(bool takes)
    {
        if (_pauseMenu!.SceneObject.GetComponent<UiGroupAlpha>() is { } group)
        {
            group.BlocksPointer = takes;
        }
    }

    /// <summary>
    /// Holds both fighters' animation while paused. The physics and its trigger contacts stop with the
    /// simulation, but a punch already in the air would go on playing and land its blows, and with the
    /// contacts stopped nothing would end the exchange: without the hold the fighters fight on behind the menu.
    /// </summary>
    private static void HoldFighters(float speed)
    {
        var combat = CombatManager.Instance;
        if (combat.Player.SelfAnimator is { } player)
        {
            player.Speed = speed;
        }

        if (combat.Enemy.SelfAnimator is { } enemy)
        {
            enemy.Speed = speed;
        }
    }

    /// <summary>After the delay the bonus panel slides in, and a moment later the coins count up to the reward with the bonus.</summary>
    private sealed class BonusCount(StatesManager manager) : FrameRoutine("bonus count")
    {
        private float _delay;
        private int _reward;
        private int _bonus;
        private UiText _counter = null!;
        private int _waits;

        public BonusCount For(float delay, int reward, int bonus, UiText counter)
        {
            _delay = delay;
            _reward = reward;
            _bonus = bonus;
            _counter = counter;
            return this;
        }

        protected override void OnStart() => _waits = 0;

        protected override Wait Step()
        {
            switch (_waits++)
            {
                case 0:
                    return Wait.ForRealTime(_delay);
                case 1:
                    manager._bonusUI!.SelfAnimator?.SetTrigger(SlideBonusTrigger);
                    return Wait.ForRealTime(BonusCountDelay);
                default:
                    UIEventsManager.Instance.ToValidateCoinsContinuous(Saturating.Add(_reward, _bonus), _reward, _counter);
                    return Wait.Done;
            }
        }

        protected override void OnEnd() => _counter = null!;
    }

    /// <summary>The last alpha written is that of the last step not above 1: the target is met exactly only when a step lands on it.</summary>
    private sealed class Blackout() : DelayedRoutine("defeat blackout")
    {
        private UiImage _image = null!;
        private Rgba _startColor;
        private float _targetAlpha;
        private float _speed;
        private float _step;

        public Blackout For(UiImage image, float finalAlpha, float speed, float delay)
        {
            _image = image;
            _targetAlpha = finalAlpha / 255f;
            _speed = speed;
            Delay = Wait.ForRealTime(delay);
            return this;
        }

        protected override void OnStart()
        {
            _startColor = _image.Color;
            _step = 0f;
        }

        protected override Wait StepAfterDelay()
        {
            if (!(_step <= 1f))
            {
                return Wait.Done;
            }

            var alpha = Geometry.Lerp(_startColor.A, _targetAlpha, _step);
            _image.Color = _startColor with { A = alpha };
            _step += _speed * _image.Time.FrameTime;
            return Wait.NextFrame;
        }

        protected override void OnEnd() => _image = null!;
    }
}
