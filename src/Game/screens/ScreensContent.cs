using Engine.Content;

namespace Game.UI;

/// <summary>The content of the boot and meta screens: the palette they draw with.</summary>
public static class ScreensContent
{
    public static void Register(ContentLoader loader)
    {
        loader.RegisterSingle<Palette>("palette.json");
    }
}
