using Brindlecove.UI.Testing;
using Engine.Content;
using Engine.Rendering;
using Engine.UI;

namespace Brindlecove.UI;

/// <summary>The content of the UI framework: its transitions, the UI tests, the sprite recipes and the meshes its effects draw.</summary>
public static class UIFrameworkContent
{
    public static void Register(ContentLoader loader)
    {
        loader.Register<UITransitionSettings>("ui/transitions/default", required: true);
        loader.Register<UITransitionSettingsDelayed>("ui/transitions/delayed", required: true);
        loader.Register<UITestTypeRandom>("ui/testing");
        loader.Register<SpriteRecipe>("sprites");
        loader.Register<MeshAsset>("meshes");
    }
}
