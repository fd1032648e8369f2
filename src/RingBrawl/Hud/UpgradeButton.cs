using System.Globalization;
using RingBrawl.Events;
using RingBrawl.Platform.Animation;
using RingBrawl.Platform.Interface;
using RingBrawl.Platform.Scenes;

namespace RingBrawl.Hud;

/// <summary>
/// One upgrade on the opening screen: its level, what its next level gives, its price and a locked look while
/// the player cannot pay. It comes in when the level opens and leaves when the bout begins; pressing it is the
/// job of the <see cref="CustomButton"/> beside it, which stops answering once the button's image takes no hits.
/// A press on a locked card shakes it and says, for a moment, how many coins are missing.
/// </summary>
public sealed class UpgradeButton : Component
{
    /// <summary>How long a refused card shakes and how long its note of the missing coins stays, in real seconds.</summary>
    public const float ShakeSeconds = 0.4f;

    public const float NoteSeconds = 1.6f;

    private const float ShakeAmplitude = 18f;
    private const float ShakesPerSecond = 12f;

    private UiText? _rateLevel;
    private UiText? _priceText;
    private UiText? _gives;
    private UiText? _missingNote;
    private SceneObject? _missingNoteRoot;
    private SceneObject? _inactivitySubstrate;
    private UiImage? _buttonImage;
    private UiRect? _rect;
    private AnimationController? _animator;
    private int _price;
    private float _shakeTime = ShakeSeconds;
    private float _noteLeft;
    private float _restX;

    /// <summary>The note of the missing coins is up.</summary>
    public bool IsRefusing => _noteLeft > 0f;

    /// <summary>What the note of the missing coins says, or last said.</summary>
    public string? MissingNoteText => _missingNote?.Text;

    // Designer values: the content sets them where it adds the component. The note of the missing coins shows
    // and hides with its parent, the note's backing.
    public SceneObject? InactivitySubstrate { set => _inactivitySubstrate = value; }
    public UiText? Gives { set => _gives = value; }

    public UiText? MissingNote
    {
        set
        {
            _missingNote = value;
            _missingNoteRoot = value?.Node.Parent?.SceneObject ?? value?.SceneObject;
        }
    }

    public UiText? PriceText { set => _priceText = value; }
    public UiText? RateLevel { set => _rateLevel = value; }

    /// <summary>The last price set; a locked button keeps it.</summary>
    public int Price => _price;

    /// <summary>Whether presses reach the button: false once it has been locked.</summary>
    public bool IsInteractable => _buttonImage?.RaycastTarget ?? false;

    /// <summary>Writes the price in the compact number format, through the interface animator like every amount.</summary>
    public void SetPrice(int price)
    {
        _price = price;
        UIEventsManager.Instance.ToValidateCoinsInstantly(price, _priceText!);
    }

    public void SetRateLevel(int rateLevel) => _rateLevel!.Text = "LV. " + rateLevel.ToString(CultureInfo.CurrentCulture);

    /// <summary>What the next level gives, from <see cref="UpgradeGains"/>.</summary>
    public void SetGives(string gives)
    {
        if (_gives is not null)
        {
            _gives.Text = gives;
        }
    }

    /// <summary>A press on the locked card: a shake and the coins still missing.</summary>
    public void Refuse(int coins)
    {
        var missing = Math.Max(0, _price - coins);
        if (_missingNote is not null)
        {
            _missingNote.Text = missing == 1 ? "1 MORE COIN" : missing.ToString(CultureInfo.CurrentCulture) + " MORE COINS";
            _missingNoteRoot!.SetShown(true);
        }

        if (_shakeTime >= ShakeSeconds && _rect is not null)
        {
            _restX = _rect.AnchoredPosition.X;
        }

        _shakeTime = 0f;
        _noteLeft = NoteSeconds;
    }

    public void DisableInteractivity()
    {
        _inactivitySubstrate!.SetShown(true);
        _buttonImage!.RaycastTarget = false;
    }

    public void EnableInteractivity()
    {
        _inactivitySubstrate!.SetShown(false);
        _buttonImage!.RaycastTarget = true;
    }

    /// <summary>Listener of the start tap: the upgrades are bought before the bout, not during it.</summary>
    public void HideButton() => _animator?.SetTrigger(UITriggers.Disappear);

    protected override void OnSceneStart()
    {
        StatesEventsManager.Instance.OnMatchStarterBegin += HideButton;
        _buttonImage = SceneObject.GetComponent<UiImage>();
        _rect = SceneObject.GetComponent<UiRect>();
        _animator = SceneObject.GetComponent<AnimationController>();
        _animator?.SetTrigger(UITriggers.Appear);
        _missingNoteRoot?.SetShown(false);
    }

    protected override void OnFrame()
    {
        var step = Engine.Time.UnscaledFrameTime;
        if (_shakeTime < ShakeSeconds && _rect is not null)
        {
            _shakeTime = MathF.Min(ShakeSeconds, _shakeTime + step);
            var fading = 1f - (_shakeTime / ShakeSeconds);
            var offset = MathF.Sin(_shakeTime * ShakesPerSecond * MathF.Tau) * ShakeAmplitude * fading;
            _rect.AnchoredPosition = _rect.AnchoredPosition with { X = _restX + offset };
        }

        if (_noteLeft > 0f)
        {
            _noteLeft -= step;
            if (_noteLeft <= 0f)
            {
                _missingNoteRoot?.SetShown(false);
            }
        }
    }
}
