using System.Globalization;
using RingBrawl.Platform.Interface;
using RingBrawl.Platform.Scenes;

namespace RingBrawl.Front;

/// <summary>
/// How to play, a card at a time: the next button turns the card and on the last one reads "PLAY" and closes the
/// guide; the skip button closes it at once. Either way the guide counts as seen.
/// </summary>
public sealed class GuidePanel : Component
{
    private SceneObject[] _cards = [];
    private UiText? _nextCaption;
    private UiText? _pageNumber;
    private FrontMenu? _menu;
    private int _card;

    public int Card => _card;

    public int CardCount => _cards.Length;

    // Designer values: the content sets them where it adds the component.
    public FrontMenu? Menu { set => _menu = value; }
    public SceneObject[] Cards { set => _cards = value; }
    public UiText? NextCaption { set => _nextCaption = value; }
    public UiText? PageNumber { set => _pageNumber = value; }

    /// <summary>Back to the first card, for the next time the guide comes up.</summary>
    public void Restart() => ShowCard(0);

    public void Next()
    {
        if (_card + 1 >= _cards.Length)
        {
            _menu?.GuideDone();
            return;
        }

        ShowCard(_card + 1);
    }

    public void Skip() => _menu?.GuideDone();

    private void ShowCard(int card)
    {
        _card = card;
        for (var i = 0; i < _cards.Length; i++)
        {
            _cards[i].SetShown(i == card);
        }

        if (_nextCaption is not null)
        {
            _nextCaption.Text = card + 1 >= _cards.Length ? "PLAY" : "NEXT";
        }

        if (_pageNumber is not null)
        {
            _pageNumber.Text = string.Create(CultureInfo.InvariantCulture, $"{card + 1} / {_cards.Length}");
        }
    }
}
