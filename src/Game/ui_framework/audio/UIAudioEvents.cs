using System.Numerics;
using Brindlecove.UI.Management;

namespace Brindlecove.UI;

/// <summary>
/// The UI audio hub: controls report pointer and toggle events here and whoever subscribed decides what sounds
/// (the game subscribes nothing, so these make no sound). The subscriptions last as long as the runtime.
/// </summary>
public static class UIAudioEvents
{
    public delegate void OnAudioEvent(EAudioEvent e, int identifier);

    public delegate void OnAudioWorldEvent(EAudioEvent e, Vector3 position, int identifier);

    public static OnAudioEvent? onAudioCalled
    {
        get => UIFrameworkState.Current.onAudioCalled;
        set => UIFrameworkState.Current.onAudioCalled = value;
    }

    public static OnAudioWorldEvent? onAudioWorldCalled
    {
        get => UIFrameworkState.Current.onAudioWorldCalled;
        set => UIFrameworkState.Current.onAudioWorldCalled = value;
    }

    public static void Call(EAudioEvent e, int identifier) => onAudioCalled?.Invoke(e, identifier);

    public static void Call(EAudioEvent e, Vector3 position, int identifier) => onAudioWorldCalled?.Invoke(e, position, identifier);
}
