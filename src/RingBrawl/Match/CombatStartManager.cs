using System.Numerics;
using RingBrawl.Combat;
using RingBrawl.Events;
using RingBrawl.Hud;
using RingBrawl.Platform.Animation;
using RingBrawl.Platform.Interface;
using RingBrawl.Platform.Scenes;
using RingBrawl.Platform.Tasks;
using RingBrawl.Startup;

namespace RingBrawl.Match;

/// <summary>
/// Runs the start of a bout. The level opens with the controls disabled; the tap on the start area hides it,
/// slides the coins panel aside and raises the camera; when the camera has nearly arrived, its ending action
/// announces the finish, and only then are the controls released and the bout's widgets brought in.
/// </summary>
public sealed class CombatStartManager : Component
{
    public const string PauseButtonSlideTrigger = "Slide Back L";

    /// <summary>Where the coins panel slides to, in interface units: out of the way of the bout, level kept.</summary>
    private const float CoinsSlideX = 200f;

    private const float CoinsSlideSpeed = 5f;

    private SceneObject? _substrateToClick;
    private SceneObject? _joystick;
    private UiRect? _coinsUI;
    private AnimationController? _pauseButton;
    private Vector2 _positionToSlideCoins;
    private float _cameraRaiseSpeed;
    private float _axisRaiseSpeed;
    private readonly FinishStartStage _finishStartStage = new();

    // Designer values: the content sets them where it adds the component.
    public UiRect? CoinsUI { set => _coinsUI = value; }
    public SceneObject? Joystick { set => _joystick = value; }
    public AnimationController? PauseButton { set => _pauseButton = value; }
    public SceneObject? SubstrateToClick { set => _substrateToClick = value; }

    /// <summary>Handler of the start tap.</summary>
    public void StartActivating()
    {
        // Hidden first, so that no second tap can reach it.
        _substrateToClick!.SetShown(false);
        UIEventsManager.Instance.ToSlideUI(_coinsUI!, _positionToSlideCoins, CoinsSlideSpeed, 0f);
        CameraHandler.Instance.RaiseCamera(0f, _cameraRaiseSpeed, _axisRaiseSpeed, _finishStartStage.ForNextRaise());
    }

    /// <summary>Handler of the finish: the bout begins.</summary>
    public void FinishActivating()
    {
        GameStates.DisableControls = false;
        _joystick!.SetShown(true);

        // A bar without a controller has nothing to play; the bout still starts.
        var combat = CombatManager.Instance;
        combat.Player.SceneObject.GetComponent<HealthBar>()?.SelfAnimator?.SetTrigger(UITriggers.Appear);
        combat.Enemy.SceneObject.GetComponent<HealthBar>()?.SelfAnimator?.SetTrigger(UITriggers.Appear);

        combat.Player.SelfAnimator?.SetTrigger(PlayerParameters.BreakPrepare);

        _pauseButton!.SceneObject.SetShown(true);
        _pauseButton.SetTrigger(PauseButtonSlideTrigger);
    }

    protected override void OnSceneStart()
    {
        var states = StatesEventsManager.Instance;
        states.OnMatchStarterBegin += StartActivating;
        states.OnMatchStarterFinish += FinishActivating;

        // A new bout starts without the crown and without a special attack in the air.
        GameStates.DisableControls = true;
        GameStates.DoingSpecialAttack = false;
        GameStates.TiredAfterSpecialAttack = false;
        GameStates.HaveBonus = false;

        // The previous scene may have been left while paused, with the simulation off.
        Engine.AutomaticSimulation = true;

        _cameraRaiseSpeed = CameraSettings.CameraRaiseSpeed;
        _axisRaiseSpeed = CameraSettings.AxisRaiseSpeed;
        _positionToSlideCoins = new Vector2(CoinsSlideX, _coinsUI!.AnchoredPosition.Y);
    }
}
