using Engine.Content;

namespace _Wickerby.Scripts.Core.Enemy;

/// <summary>The monsters' content: their records, the worlds' manifests and rosters.</summary>
public static class EnemiesContent
{
    public static void Register(ContentLoader loader)
    {
        loader.Register<MonsterTemplate>("monsters");
        loader.Register<MonsterManifest>("monster-manifests");
        loader.Register<MonsterList>("monster-lists");
        loader.Register<MonsterData>("monster-data");
    }
}
