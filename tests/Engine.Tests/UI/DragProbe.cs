/*
 * Journals the drag callbacks it receives as text in arrival order, so a test can compare the
 * whole sequence; a move notes its horizontal delta only.
 */
using Engine.Runtime;
using Engine.UI;

namespace Engine.Tests.UI;

internal sealed class DragProbe : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public List<string> Journal { get; init; } = new();

    public void OnBeginDrag(PointerEventData eventData) => Journal.Add("begin");

    public void OnDrag(PointerEventData eventData) => Journal.Add($"drag {eventData.delta.X}");

    public void OnEndDrag(PointerEventData eventData) => Journal.Add("end");
}
