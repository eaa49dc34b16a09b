/*
 * Turns a control's pointer callbacks and toggle changes into audio events. Each handler passes
 * its own EAudioEvent value to Report, which sends it on to UIAudioEvents with the identifier.
 * OnStart looks up a Toggle and listens to it if there is one, and OnDestroy stops listening.
 */
using Engine.Runtime;
using Engine.UI;

namespace Brindlecove.UI.Events;

/// <summary>Reports a control's pointer events, and its toggle's changes in both directions, to <see cref="UIAudioEvents"/>.</summary>
[UITemplateItem("Events")]
public sealed class EventAudio : Component, IPointerClickHandler, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler
{
    /// <summary>Which sound a listener should play; -1 when not authored.</summary>
    public int identifier = -1;
    public bool useWorldPosition;

    /// <summary>
    /// One delegate instance serves both AddListener and RemoveListener, so the removal matches
    /// what was added.
    /// </summary>
    private readonly Action<bool> toggleChanged;
    private Toggle? toggle;

    public EventAudio() => toggleChanged = OnToggleValueChanged;

    public override void OnStart()
    {
        toggle = GetComponent<Toggle>();
        toggle?.onValueChanged.AddListener(toggleChanged);
    }

    public override void OnDestroy() => toggle?.onValueChanged.RemoveListener(toggleChanged);

    public void OnPointerEnter(PointerEventData eventData) => Report(EAudioEvent.OnPointerEnter);

    public void OnPointerExit(PointerEventData eventData) => Report(EAudioEvent.OnPointerExit);

    public void OnPointerDown(PointerEventData eventData) => Report(EAudioEvent.OnPointerDown);

    public void OnPointerUp(PointerEventData eventData) => Report(EAudioEvent.OnPointerUp);

    public void OnPointerClick(PointerEventData eventData) => Report(EAudioEvent.OnPointerClick);

    public void OnToggleValueChanged(bool isOn) => Report(EAudioEvent.OnValueChanged);

    private void Report(EAudioEvent e)
    {
        // The two overloads raise different delegates: with this flag set, a subscriber to
        // onAudioCalled alone hears nothing from this control.
        if (useWorldPosition)
            UIAudioEvents.Call(e, Transform.Position, identifier);
        else
            UIAudioEvents.Call(e, identifier);
    }
}
