using _Wickerby.Data.Id;
using Engine.Content;
using Game.UI.Run;

namespace _Wickerby.Scripts.Core.Level;

/// <summary>Where the helpers' content lives: their three kinds of id, the templates, the worlds' data and manifests, and the activity screens.</summary>
public static class HelperContent
{
    public static void Register(ContentLoader loader)
    {
        loader.Register<HelperSpawnType>("ids/helper-spawn-types");
        loader.Register<HelperId>("ids/helpers");
        loader.Register<HelperActivityId>("ids/helper-activities");
        loader.Register<HelperTemplate>("helpers/templates");
        loader.Register<HelperScreenSettings>("helpers/screens");
        loader.Register<HelperData>("helpers/data");
        loader.Register<HelperManifest>("helpers/manifests");
    }
}
