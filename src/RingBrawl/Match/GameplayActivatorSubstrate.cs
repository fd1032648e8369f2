using RingBrawl.Events;
using RingBrawl.Platform.Interface;
using RingBrawl.Platform.Scenes;

namespace RingBrawl.Match;

/// <summary>The start area of the opening screen: the first press on it begins the bout.</summary>
public sealed class GameplayActivatorSubstrate : Component, IPointerDownHandler
{
    public void OnPointerDown(PointerEventData eventData) => StatesEventsManager.Instance.ToBeginMatchStart();
}
