/*
 * Tells apart the stages of a pointer press, click and drag.
 */
namespace RingBrawl.Platform.Interface;

internal enum PointerEventKind
{
    Down,
    Up,
    Click,
    BeginDrag,
    Drag,
    EndDrag,
}
