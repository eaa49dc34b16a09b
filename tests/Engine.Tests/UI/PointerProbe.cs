/*
 * Records pointer events for tests by appending one entry per callback to a list. Probes given the
 * same Journal interleave their entries in call order, and Tag tells them apart; a probe given
 * none writes to a list of its own.
 */
using Engine.Runtime;
using Engine.UI;

namespace Engine.Tests.UI;

/// <summary>Writes every pointer event it gets into a journal as "tag.event".</summary>
internal sealed class PointerProbe : Component, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    public List<string> Journal { get; init; } = new();

    public string Tag { get; init; } = "p";

    public void OnPointerEnter(PointerEventData eventData) => Journal.Add($"{Tag}.enter");

    public void OnPointerExit(PointerEventData eventData) => Journal.Add($"{Tag}.exit");

    public void OnPointerDown(PointerEventData eventData) => Journal.Add($"{Tag}.down");

    public void OnPointerUp(PointerEventData eventData) => Journal.Add($"{Tag}.up");

    public void OnPointerClick(PointerEventData eventData) => Journal.Add($"{Tag}.click");
}
