using _Wickerby.Data.Id;
using _Wickerby.Scripts.Core.Enemy.Weapon;
using Engine.Content;

namespace _Wickerby.Scripts.Core.Enemy;

/// <summary>
/// Every bullet a monster of a world's list fires has a template in that world's monster data (its pool
/// would be missing otherwise, and every such shot would log and fly nowhere). Reported at the monster's
/// field, with the monster data as where it was found.
/// </summary>
public static class MonsterArsenalWorldChecks
{
    public static void Check(MonsterData data, List<ContentError> errors)
    {
        var pooled = new HashSet<BulletId>(data.bulletTemplates.Where(b => b?.bulletId is not null).Select(b => b.bulletId));
        foreach (var template in data.monsterList.monsters)
        {
            if (template is null)
                continue;
            foreach (var (field, id) in BulletIds(template))
            {
                if (!pooled.Contains(id))
                    errors.Add(new ContentError($"monsters/{template.name}.json", field,
                        $"bullet id {id.name} has no template in monster data \"{data.name}\" (bulletTemplates)", $"monster-data/{data.name}.json: field 'bulletTemplates'"));
            }
        }
    }

    /// <summary>The bullets the record's shots and bullet patterns name, with their fields.</summary>
    public static IEnumerable<(string Field, BulletId Id)> BulletIds(MonsterTemplate template)
    {
        foreach (var pair in Shots(template.fireConfig, nameof(MonsterTemplate.fireConfig)))
            yield return pair;
        for (int i = 0; i < template.weapons.Count; i++)
        {
            if (template.weapons[i]?.weapon is { } weapon)
            {
                foreach (var pair in Weapon(weapon, $"weapons[{i}].weapon"))
                    yield return pair;
            }
        }
    }

    private static IEnumerable<(string, BulletId)> Weapon(BaseFireConfigProvider weapon, string at)
    {
        if (weapon is FireConfigProvider timed)
        {
            foreach (var pair in Shots(timed._fireConfig, at + "._fireConfig"))
                yield return pair;
        }

        if (weapon is TileFireConfigProvider { tileFireConfig: { fireMode: TileFireConfig.FireMode.Bullet, fireConfig.id: { } id } })
            yield return (at + ".tileFireConfig.fireConfig.id", id);
        string partsField = weapon is TileFireParallelCollection ? nameof(TileFireParallelCollection.tileFireConfigProviders) : nameof(SequenceFireConfigProvider.fireConfigs);
        var parts = weapon.Parts;
        for (int i = 0; i < parts.Count; i++)
        {
            if (parts[i] is null)
                continue;
            foreach (var pair in Weapon(parts[i], $"{at}.{partsField}[{i}]"))
                yield return pair;
        }
    }

    private static IEnumerable<(string, BulletId)> Shots(MonsterActorFacade.FireConfig config, string at)
    {
        for (int i = 0; i < config.shots.Length; i++)
        {
            if (config.shots[i].bulletId is { } id)
                yield return ($"{at}.shots[{i}].bulletId", id);
        }
    }
}
