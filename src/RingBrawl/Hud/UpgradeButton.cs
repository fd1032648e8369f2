using System.Globalization;
using RingBrawl.Events;
using RingBrawl.Platform.Animation;
using RingBrawl.Platform.Interface;
using RingBrawl.Platform.Scenes;

namespace RingBrawl.Hud;

/// <summary>
/// One upgrade on the opening screen: its level, its price and a locked look while the player cannot pay.
/// It comes in when the level opens and leaves when the bout begins; pressing it is the job of the
/// <see cref="CustomButton"/> beside it, which stops answering once the button's image takes no hits.
/// </summary>
public sealed class UpgradeButton : Component
{
    private UiText? _rateLevel;
    private UiText? _priceText;
    private SceneObject? _inactivitySubstrate;
    private UiImage? _buttonImage;
    private AnimationController? _animator;
    private int _price;

    // Designer values: the content sets them where it adds the component.
    public SceneObject? InactivitySubstrate { set => _inactivitySubstrate = value; }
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
        _animator = SceneObject.GetComponent<AnimationController>();
        _animator?.SetTrigger(UITriggers.Appear);
    }
}
