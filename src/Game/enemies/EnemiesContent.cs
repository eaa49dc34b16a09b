using _Wickerby.Scripts.Core.Enemy.Bullet;
using _Wickerby.Scripts.Core.Enemy.Bullet.Payload;
using Engine.Content;

namespace _Wickerby.Scripts.Core.Enemy;

/// <summary>The monsters' content: their records, the worlds' manifests and rosters, the bullet kinds, and what each record asks of its graph.</summary>
public static class EnemiesContent
{
    public static void Register(ContentLoader loader)
    {
        loader.Register<MonsterTemplate>("monsters");
        loader.Register<MonsterManifest>("monster-manifests");
        loader.Register<MonsterList>("monster-lists");
        loader.Register<MonsterBulletTemplate>("monster-bullets");
        loader.Register<MonsterPayloadTemplate>("monster-payloads");
        loader.Register<Shockwave.ShockwaveElementTemplate>("shockwave-elements");
        loader.Register<Shockwave.TileShockwaveConfig>("shockwave-configs");
        loader.Register<Character.CharacterTweenAnimationSettings>("character-tween-settings");
        loader.Register<MonsterData>("monster-data");

        // The arsenal: weapons and tile masks named by "$type" inside the monster records.
        loader.TypeKeys.RegisterAllOf<Weapon.BaseFireConfigProvider>(typeof(Weapon.BaseFireConfigProvider).Assembly);
        loader.TypeKeys.RegisterAllOf<Weapon.BaseTileMask>(typeof(Weapon.BaseTileMask).Assembly);
    }

    /// <summary>Each record against its behaviour graph (<see cref="MonsterGraphChecks"/>); every error at once.</summary>
    public static void Check(ContentSet set)
    {
        var errors = new List<ContentError>();
        foreach (var template in set.All<MonsterTemplate>())
            MonsterGraphChecks.Check(template, errors);
        foreach (var data in set.All<MonsterData>())
            MonsterArsenalWorldChecks.Check(data, errors);

        // Payloads: each world's data holds what its bullets, monsters and launchers name.
        foreach (var data in set.All<MonsterData>())
            PayloadContentChecks.Check(data, errors);
        if (errors.Count > 0)
            throw new ContentException(errors);
    }
}
