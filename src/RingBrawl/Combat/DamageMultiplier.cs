using RingBrawl.Events;
using RingBrawl.Platform.Animation;
using RingBrawl.Platform.Interface;
using RingBrawl.Platform.Maths;
using RingBrawl.Platform.Scenes;
using RingBrawl.Platform.Tasks;
using RingBrawl.Startup;

namespace RingBrawl.Combat;

/// <summary>
/// The combo multiplier of the blows the fighter on this object takes: every few landed punches raise it a
/// step, a pause in the punching lets it fall back step by step. It is shown as a widget whose text warms
/// through four colours as the combo grows, pulses at each change and shakes while the combo is high and
/// the attacker keeps punching. The floating damage numbers take their colour from it.
/// </summary>
public sealed class DamageMultiplier : Component
{
    public const string BloatTrigger = "Bloat";
    public const string ShakingBool = "Shaking";

    private AnimationController _scalerAnimator = null!;
    private AnimationController _shakingAnimator = null!;
    private AnimationController _textAnimator = null!;
    private UiText _multiplierText = null!;
    private Fighter? _fighterOpponent;
    private float _delayToDecrease;
    private float _delayToStartDecreasing;
    private float _currentMultiplier;

    private float _minMultiplier = 1f;
    private float _maxMultiplier;
    private float _multiplierStep;
    private float _shakingThreshold;
    private float _firstColorThreshold;
    private float _secondColorThreshold;
    private float _thirdColorThreshold;
    private float _lastColorThreshold;
    private Rgba _defaultColor;
    private Rgba _secondColor;
    private Rgba _thirdColor;
    private Rgba _lastColor;
    private int _punchesToIncrease;
    private int _punchesLeft;
    private bool _stopDecreasing;
    private bool _holdRestarted;
    private bool _lastTick;
    private TaskHandle _multiplierValidating;
    private long _appearedInFrame = -1;
    private readonly RoutinePool<Validating> _validatings;

    public DamageMultiplier() => _validatings = new RoutinePool<Validating>(() => new Validating(this));

    // Designer values: the content sets them where it adds the component.
    public required UiText MultiplierText { get => _multiplierText; set => _multiplierText = value; }
    public required AnimationController ScalerAnimator { get => _scalerAnimator; set => _scalerAnimator = value; }
    public required AnimationController ShakingAnimator { get => _shakingAnimator; set => _shakingAnimator = value; }
    public required AnimationController TextAnimator { get => _textAnimator; set => _textAnimator = value; }

    public float Multiplier { get => _currentMultiplier; internal set => _currentMultiplier = value; }

    public Rgba CurrentColor => _multiplierText.Color;

    protected override void OnSceneStart()
    {
        var hub = CombatEventsManager.Instance;
        hub.OnDamageDealing += CalculateHit;
        hub.OnDying += DisableMultiplier;

        _fighterOpponent = SceneObject.GetComponent<Fighter>()?.Opponent;

        _delayToDecrease = DamageMultSettings.DelayToDecrease;
        _delayToStartDecreasing = DamageMultSettings.DelayToStartDecreasing;
        _maxMultiplier = DamageMultSettings.MaxMultiplier;
        _multiplierStep = DamageMultSettings.MultiplierStep;
        _shakingThreshold = DamageMultSettings.ShakingThreshold;
        _punchesToIncrease = DamageMultSettings.PunchesToIncrease;
        _punchesLeft = DamageMultSettings.PunchesToIncrease;

        _currentMultiplier = _minMultiplier;

        // Every text the combo can show is made now, not in the frame of the punch that first shows it.
        MultiplierTexts.Warm(_minMultiplier, _maxMultiplier, _multiplierStep);

        var range = _maxMultiplier - _minMultiplier;
        _firstColorThreshold = _minMultiplier;
        _secondColorThreshold = _minMultiplier + (range * 0.33f);
        _thirdColorThreshold = _minMultiplier + (range * 0.66f);
        _lastColorThreshold = _maxMultiplier;
        _defaultColor = _multiplierText.Color;
        _secondColor = DamageMultSettings.SecondColor;
        _thirdColor = DamageMultSettings.ThirdColor;
        _lastColor = DamageMultSettings.LastColor;
    }

    /// <summary>The shaking only plays while the attacker is throwing punches; its bool says whether the combo is high.</summary>
    protected override void OnFrame()
    {
        var attacking = _fighterOpponent is { IsAutoAttacking: true };
        if (attacking != _shakingAnimator.Enabled)
        {
            _shakingAnimator.Enabled = attacking;
        }
    }

    /// <summary>Counts a landed punch on this fighter; blows on the player never count, whoever carries the combo.</summary>
    private void CalculateHit(ICombatant victim, int damage)
    {
        if (ReferenceEquals(victim, CombatManager.Instance.Player))
        {
            return;
        }

        if (!_multiplierValidating.IsRunning)
        {
            SetScalerTrigger(UITriggers.Appear, UITriggers.Disappear);
            _multiplierValidating = StartTask(_validatings.Next());
        }

        if (_punchesLeft == 1)
        {
            _punchesLeft = _punchesToIncrease;
            IncreaseMultiplier();
        }
        else
        {
            _punchesLeft--;
        }
    }

    /// <summary>Any death ends the bout's combo: the widget goes, the value stays where it was.</summary>
    private void DisableMultiplier(ICombatant deadman)
    {
        if (!_multiplierValidating.IsRunning)
        {
            return;
        }

        StopTask(_multiplierValidating);
        _multiplierValidating = default;
        SetScalerTrigger(UITriggers.Disappear, UITriggers.Appear);
    }

    /// <summary>
    /// The last request wins over one of an earlier frame: a fall can end and a new punch land in one frame,
    /// before the widget's controller has taken the first trigger, and left set, that stale trigger would play
    /// straight after the new one. An appearance asked for in this same frame is left to play first, though: with
    /// no delays the first punch shows the widget and its fall hides it again within one call, and both must
    /// reach the widget.
    /// </summary>
    private void SetScalerTrigger(string trigger, string overridden)
    {
        var keepsAppearance = overridden == UITriggers.Appear && _appearedInFrame == Time.FrameCount;
        if (!keepsAppearance)
        {
            _scalerAnimator.ResetTrigger(overridden);
        }

        _scalerAnimator.SetTrigger(trigger);
        if (trigger == UITriggers.Appear)
        {
            _appearedInFrame = Time.FrameCount;
        }
    }

    private void IncreaseMultiplier()
    {
        _currentMultiplier = Geometry.Clamp(_currentMultiplier + _multiplierStep, _minMultiplier, _maxMultiplier);
        ShowValue();
        _holdRestarted = true;
        _stopDecreasing = true;
        _lastTick = true;
        _textAnimator.SetTrigger(BloatTrigger);
        if (_currentMultiplier - _minMultiplier > (_maxMultiplier - _minMultiplier) * _shakingThreshold)
        {
            _shakingAnimator.SetBool(ShakingBool, true);
        }
    }

    private void DecreaseMultiplier()
    {
        _currentMultiplier = Geometry.Clamp(_currentMultiplier - _multiplierStep, _minMultiplier, _maxMultiplier);
        ShowValue();
        _textAnimator.SetTrigger(BloatTrigger);

        // Strictly below: a value exactly on the threshold keeps the shaking as it is.
        if (_currentMultiplier - _minMultiplier < (_maxMultiplier - _minMultiplier) * _shakingThreshold)
        {
            _shakingAnimator.SetBool(ShakingBool, false);
        }
    }

    private void ShowValue()
    {
        _multiplierText.Text = MultiplierTexts.For(_currentMultiplier);
        ChangeColor();
    }

    /// <summary>Blends between the two colours around the value; above the top threshold the colour is left as it is.</summary>
    private void ChangeColor()
    {
        var m = _currentMultiplier;
        Rgba color;
        if (m <= _secondColorThreshold)
        {
            color = Rgba.Lerp(_defaultColor, _secondColor, (m - _firstColorThreshold) / (_secondColorThreshold - _firstColorThreshold));
        }
        else if (m <= _thirdColorThreshold)
        {
            color = Rgba.Lerp(_secondColor, _thirdColor, (m - _secondColorThreshold) / (_thirdColorThreshold - _secondColorThreshold));
        }
        else if (m <= _lastColorThreshold)
        {
            color = Rgba.Lerp(_thirdColor, _lastColor, (m - _thirdColorThreshold) / (_lastColorThreshold - _thirdColorThreshold));
        }
        else
        {
            return;
        }

        _multiplierText.Color = color;
    }

    /// <summary>
    /// Holds the combo for the start delay after each step up, then lets it fall a step at a time. A step up
    /// during the hold starts the whole delay again; one during the wait between two steps down ends that wait at
    /// once and the whole start delay begins again. The waits are on the game clock, so paused frames count none.
    /// A step up sets <see cref="_holdRestarted"/>: the hold that follows is a whole one, from the frame it begins.
    /// </summary>
    private sealed class Validating : FrameRoutine
    {
        private const int StartingHold = 0;
        private const int Holding = 1;
        private const int StartingFall = 2;
        private const int Falling = 3;
        private const int LastBeat = 4;

        private readonly DamageMultiplier _combo;
        private readonly Func<bool> _holdRestarted;
        private readonly Func<bool> _fallStopped;
        private int _stage;

        public Validating(DamageMultiplier combo)
            : base("combo fall")
        {
            _combo = combo;
            _holdRestarted = () => _combo._holdRestarted;
            _fallStopped = () => _combo._stopDecreasing;
        }

        protected override void OnStart()
        {
            _combo._lastTick = false;
            _stage = StartingHold;
        }

        protected override Wait Step()
        {
            var combo = _combo;
            while (true)
            {
                switch (_stage)
                {
                    case StartingHold:
                        combo._holdRestarted = false;
                        if (0f < combo._delayToStartDecreasing)
                        {
                            _stage = Holding;
                            return Wait.ForGameTime(combo._delayToStartDecreasing, _holdRestarted);
                        }

                        _stage = StartingFall;
                        break;
                    case Holding:
                        if (combo._holdRestarted)
                        {
                            combo._holdRestarted = false;
                            return Wait.ForGameTime(combo._delayToStartDecreasing, _holdRestarted);
                        }

                        _stage = StartingFall;
                        break;
                    case StartingFall:
                        combo._stopDecreasing = false;
                        _stage = Falling;
                        if (0f < combo._delayToDecrease)
                        {
                            return Wait.ForGameTime(combo._delayToDecrease, _fallStopped);
                        }

                        break;
                    case Falling:
                        if (combo._stopDecreasing)
                        {
                            combo._stopDecreasing = false;
                        }
                        else
                        {
                            combo.DecreaseMultiplier();
                            if (combo._currentMultiplier == combo._minMultiplier && combo._lastTick)
                            {
                                // Back at the bottom after a real combo: one more beat, a last pulse, then the widget goes.
                                _stage = LastBeat;
                                if (0f < combo._delayToDecrease)
                                {
                                    return Wait.ForGameTime(combo._delayToDecrease);
                                }

                                break;
                            }
                        }

                        if (!NextRound())
                        {
                            return Wait.Done;
                        }

                        break;
                    default:
                        combo._textAnimator.SetTrigger(BloatTrigger);
                        if (!NextRound())
                        {
                            return Wait.Done;
                        }

                        break;
                }
            }
        }

        /// <summary>
        /// Another round while the combo is above the bottom, holding first only when a step up came since the last
        /// hold; at the bottom the widget goes and the routine ends.
        /// </summary>
        private bool NextRound()
        {
            var combo = _combo;
            if (combo._currentMultiplier > combo._minMultiplier)
            {
                _stage = combo._holdRestarted ? StartingHold : StartingFall;
                return true;
            }

            combo.SetScalerTrigger(UITriggers.Disappear, UITriggers.Appear);
            combo._multiplierValidating = default;
            return false;
        }
    }
}
