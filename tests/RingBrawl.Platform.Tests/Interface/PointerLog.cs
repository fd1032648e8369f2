/*
 * Records pointer events for the tests as text, so that a whole sequence can be compared at once.
 * The handlers funnel into Write, which notes the event object and appends a line under the scene
 * object's name.
 */
using RingBrawl.Platform.Interface;
using RingBrawl.Platform.Scenes;

namespace RingBrawl.Platform.Tests.Interface;

/// <summary>Writes every pointer event it receives into a shared log as "object.event".</summary>
internal sealed class PointerLog : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    /// <summary>
    /// Starts as a private list; assign the same list to several components to get one order across
    /// them.
    /// </summary>
    public List<string> Log { get; set; } = [];

    /// <summary>
    /// Compares by reference, so its count is the number of distinct event objects received.
    /// </summary>
    public HashSet<PointerEventData> SeenEventData { get; } = new(ReferenceEqualityComparer.Instance);

    public void OnPointerDown(PointerEventData eventData) => Write("down", eventData);

    public void OnPointerUp(PointerEventData eventData) => Write("up", eventData);

    public void OnPointerClick(PointerEventData eventData) => Write("click", eventData);

    public void OnBeginDrag(PointerEventData eventData) => Write("begin", eventData);

    /// <summary>
    /// Deltas are rounded to whole numbers to keep the text stable.
    /// </summary>
    public void OnDrag(PointerEventData eventData) => Write($"drag {eventData.Delta.X:0},{eventData.Delta.Y:0}", eventData);

    public void OnEndDrag(PointerEventData eventData) => Write("end", eventData);

    private void Write(string what, PointerEventData eventData)
    {
        SeenEventData.Add(eventData);
        Log.Add($"{SceneObject.Name}.{what}");
    }
}
