using _Wickerby.Scripts.Core.Level;
using _Wickerby.Scripts.Utils;

namespace _Wickerby.Scripts.Core;

/// <summary>Backdrops from their pools: each background template with its own pooled factory.</summary>
public sealed class LevelBackgroundFactory : TemplateFactoryMap<BackgroundTemplate, PoolableSceneObject, PoolableSceneObject.Factory>
{
    public LevelBackgroundFactory(List<BackgroundTemplate> templates, List<PoolableSceneObject.Factory> factories)
        : base(templates, factories)
    {
    }
}
