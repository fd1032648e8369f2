namespace RingBrawl.Platform.Interface;

/// <summary>Called when the pointer first moves while held after going down on the element.</summary>
public interface IBeginDragHandler
{
    void OnBeginDrag(PointerEventData eventData);
}
