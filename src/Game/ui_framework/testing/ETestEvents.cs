/*
 * Labels for the pointer, drag and selection events that test inputs record.
 */
namespace Brindlecove.UI.Testing;

public enum ETestEvents : byte
{
    DragBegin = 0,
    Drag = 1,
    DragEnd = 2,
    Move = 3,
    PointerUp = 4,
    PointerDown = 5,
    PointerExit = 6,
    PointerEnter = 7,
    PointerClick = 8,
    Select = 9,
    Deselect = 10,
}
