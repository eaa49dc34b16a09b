/*
 * Names the control events that EventAudio reports through UIAudioEvents.
 */
namespace Brindlecove.UI;

public enum EAudioEvent : byte
{
    OnPointerEnter = 0,
    OnPointerExit = 1,
    OnPointerDown = 2,
    OnPointerUp = 3,
    OnPointerClick = 4,
    OnValueChanged = 5,
}
