using _Wickerby.Scripts.Meta.UI;
using Engine.Content;
using Game.UI.Meta;

namespace Game.UI;

/// <summary>The content of the boot and meta screens: the palette they draw with, the meta screens' values and the popups' texts.</summary>
public static class ScreensContent
{
    public static void Register(ContentLoader loader)
    {
        loader.RegisterSingle<Palette>("palette.json");
        loader.RegisterSingle<MetaScreensSettings>("screens/meta-screens.json");
        loader.RegisterSingle<PopupConfigCollection>("screens/popups.json");
    }
}
