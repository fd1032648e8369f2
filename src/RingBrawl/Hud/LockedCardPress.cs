using RingBrawl.Combat;
using RingBrawl.Platform.Interface;
using RingBrawl.Platform.Scenes;

namespace RingBrawl.Hud;

/// <summary>The lock over an upgrade card that cannot be paid for: a press on it is refused with the coins still missing.</summary>
public sealed class LockedCardPress : Component, IPointerClickHandler
{
    private UpgradeButton? _card;

    // Designer values: the content sets them where it adds the component.
    public UpgradeButton? Card { set => _card = value; }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (_card is not null && CombatManager.Instance.Player is { } player)
        {
            _card.Refuse(player.Coins);
        }
    }
}
