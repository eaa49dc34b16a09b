using _Wickerby.Scripts.Meta.Data.Currency;
using _Wickerby.Scripts.Meta.UI;
using Engine.Content;
using Game.UI.Meta;

namespace Game.UI;

/// <summary>The content of the boot and meta screens: the palette they draw with, the meta screens' values, the popups' texts, the currency icons, the fade-move settings and the run HUD's values.</summary>
public static class ScreensContent
{
    public static void Register(ContentLoader loader)
    {
        loader.RegisterSingle<Palette>("palette.json");
        loader.RegisterSingle<MetaScreensSettings>("screens/meta-screens.json");
        loader.RegisterSingle<PopupConfigCollection>("screens/popups.json");
        loader.Register<UICurrencyData>("screens/currency-icons", required: true);
        loader.RegisterSingle<UICurrencyDataCollection>("screens/currency-data.json");
        loader.RegisterSingle<UITweenFadeMoveSettings>("screens/fade-move.json");
        loader.RegisterSingle<Game.UI.Run.RunHudSettings>("screens/run-hud.json");
    }
}
