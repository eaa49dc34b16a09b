using Brindlecove.UI.Testing;
using Engine.Content;

namespace Brindlecove.UI;

/// <summary>The content of the UI framework: its transitions and the UI tests.</summary>
public static class UIFrameworkContent
{
    public static void Register(ContentLoader loader)
    {
        loader.Register<UITransitionSettings>("ui/transitions/default", required: true);
        loader.Register<UITransitionSettingsDelayed>("ui/transitions/delayed", required: true);
        loader.Register<UITestTypeRandom>("ui/testing");
    }
}
