namespace RingBrawl.Platform.Interface;

/// <summary>Called when the pointer moves while held after going down on the element.</summary>
public interface IDragHandler
{
    void OnDrag(PointerEventData eventData);
}
