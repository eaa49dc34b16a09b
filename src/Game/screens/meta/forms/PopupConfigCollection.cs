using Engine.Content;

namespace _Wickerby.Scripts.Meta.UI;

/// <summary>The popups other screens open by name: quitting the app, and leaving a run for the meta game.</summary>
public sealed class PopupConfigCollection : ContentAsset
{
    public PopupConfig quitApp = new();
    public PopupConfig backToMeta = new();
}
