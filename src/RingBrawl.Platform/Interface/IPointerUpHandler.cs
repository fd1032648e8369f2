namespace RingBrawl.Platform.Interface;

/// <summary>Called when the pointer is released after going down on the element, wherever it is released.</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEventData eventData);
}
