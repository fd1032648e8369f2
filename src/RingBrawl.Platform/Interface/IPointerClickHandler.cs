namespace RingBrawl.Platform.Interface;

/// <summary>Called when the pointer goes down and comes up on the same element.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData eventData);
}
