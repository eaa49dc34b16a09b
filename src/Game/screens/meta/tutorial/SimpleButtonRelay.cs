using Engine.Runtime;
using Engine.UI;

namespace _Wickerby.Scripts.Meta.UI.Tutorial;

/// <summary>Hands every touch it receives to another relay, so a second shape over the same button counts as the hole.</summary>
public sealed class SimpleButtonRelay : Component, IPointerClickHandler, IPointerDownHandler, IPointerEnterHandler, IPointerUpHandler, IPointerExitHandler
{
    public ButtonRelay? relayTarget;

    public void OnPointerClick(PointerEventData eventData) => relayTarget?.OnPointerClick(eventData);

    public void OnPointerDown(PointerEventData eventData) => relayTarget?.OnPointerDown(eventData);

    public void OnPointerEnter(PointerEventData eventData) => relayTarget?.OnPointerEnter(eventData);

    public void OnPointerUp(PointerEventData eventData) => relayTarget?.OnPointerUp(eventData);

    public void OnPointerExit(PointerEventData eventData) => relayTarget?.OnPointerExit(eventData);
}
