/*
 * Walks the record's arsenal and hands each broken rule to the validation with the path of the
 * field at fault. ValidateArsenal takes the monster's own shots first, then the weapons, then the
 * graph bindings. CheckWeapon picks the check by the weapon's type and calls itself on the
 * weapon's parts, so nested weapons are held to the same rules. Object paths are looked up with
 * ComponentTypesAt, which answers from the record alone, so no monster has to be built first.
 */
using _Wickerby.Scripts.Core.Enemy.Summon;
using _Wickerby.Scripts.Core.Enemy.Weapon;
using Engine.Content;

namespace _Wickerby.Scripts.Core.Enemy;

/// <summary>
/// What the record's arsenal must hold together at load: every path it names is an object it builds, a shot
/// that uses the gun has one, every shot names its bullet and every summon its spawn type, tile rectangles stay
/// within 34 x 17 cells, weapon names and filled variables are unique.
/// </summary>
public sealed partial class MonsterTemplate
{
    private void ValidateArsenal(ContentValidation validation)
    {
        CheckShots(fireConfig, nameof(fireConfig), validation);
        // Ordinal comparison makes names case-sensitive: "Gun" and "gun" count as two weapons.
        var names = new HashSet<string>(StringComparer.Ordinal);
        for (int i = 0; i < weapons.Count; i++)
        {
            var entry = weapons[i];
            if (entry is null)
                continue;
            // WeaponPaths joins names with '/', so a name holding one would read as a deeper
            // object. An empty name skips the duplicate test, as NotBlank on the entry covers it.
            if (entry.name.Contains(Engine.Behaviour.GraphComponentBinding.Separator, StringComparison.Ordinal))
                validation.Error($"weapons[{i}].name", "a weapon's name is an object's name and holds no '/'");
            else if (entry.name.Length > 0 && !names.Add(entry.name))
                validation.Error($"weapons[{i}].name", $"another weapon is named \"{entry.name}\"");
            if (entry.weapon is not null)
                CheckWeapon(entry.weapon, $"weapons[{i}].weapon", validation);
        }

        var variables = new HashSet<string>(StringComparer.Ordinal);
        for (int i = 0; i < graphComponents.Count; i++)
        {
            var binding = graphComponents[i];
            // MonsterArsenalGraphChecks looks up only the first binding of a variable, so a second
            // one would escape its type check.
            if (!variables.Add(binding.variable))
                validation.Error($"graphComponents[{i}].variable", $"\"{binding.variable}\" is filled twice");
            // Null alone means that no such object is built. An empty list, as for "Model", is an
            // object without listed components and passes, and so does the empty path, which is
            // the root.
            if (ComponentTypesAt(binding.path) is null)
                validation.Error($"graphComponents[{i}].path", $"the monster builds no object at \"{binding.path}\"");
        }
    }

    private void CheckWeapon(BaseFireConfigProvider weapon, string at, ContentValidation validation)
    {
        // A composite matches no case here; its parts are checked by the loop below.
        switch (weapon)
        {
            case FireConfigProvider timed:
                CheckShots(timed._fireConfig, at + "._fireConfig", validation);
                break;
            case SummonConfigProvider summon:
                CheckSummons(summon.summonConfig, at + ".summonConfig", validation);
                break;
            case SelfPropelFireConfigProvider lunge:
                CheckDirection(lunge.selfPropelConfig.direction, at + ".selfPropelConfig.direction", validation);
                break;
            case TileFireConfigProvider tiles:
                CheckTiles(tiles.tileFireConfig, at + ".tileFireConfig", validation);
                break;
        }

        // Names the array the author filled, so that errors point into it. The default also takes
        // weapons without parts, where the loop runs zero times and the name goes unused.
        string partsField = weapon switch
        {
            SequenceFireConfigProvider => nameof(SequenceFireConfigProvider.fireConfigs),
            SelectFirstAvailableFire => nameof(SelectFirstAvailableFire.fireConfigs),
            _ => nameof(TileFireParallelCollection.tileFireConfigProviders),
        };
        var parts = weapon.Parts;
        for (int i = 0; i < parts.Count; i++)
        {
            // The path grows with each level: part 1 of a sequence at weapons[2].weapon is
            // reported under weapons[2].weapon.fireConfigs[1].
            if (parts[i] is not null)
                CheckWeapon(parts[i], $"{at}.{partsField}[{i}]", validation);
        }
    }

    private void CheckShots(MonsterActorFacade.FireConfig config, string at, ContentValidation validation)
    {
        for (int i = 0; i < config.shots.Length; i++)
        {
            var shot = config.shots[i];
            string field = $"{at}.shots[{i}]";
            if (shot.bulletId is null)
                validation.Error(field + ".bulletId", "a shot must name its bullet");
            if (shot.useMonsterWeaponProp && weaponProp is null)
                validation.Error(field + ".useMonsterWeaponProp", "the monster holds no weapon prop (weaponProp)");
            CheckPath(shot.firePointPath, field + ".firePointPath", validation);
            // BuildProp adds the flash component only to a Humanoid gun, on the object at
            // PropPath. With no weaponProp the kind compares as null, which differs from Humanoid,
            // so that case is reported too.
            if (shot.shotEffect == MonsterActorFacade.FireConfig.Shot.ShotEffect.HVEnemyWeaponProp
                && (weaponProp?.kind != MonsterWeaponPropSettings.PropKind.Humanoid || shot.hvEnemyWeaponPropPath != PropPath))
                validation.Error(field + ".hvEnemyWeaponPropPath", $"a muzzle flash needs a humanoid's gun (weaponProp kind Humanoid) at \"{PropPath}\"");
        }
    }

    private void CheckSummons(SummonConfig config, string at, ContentValidation validation)
    {
        // The limit must be 1 or more; 0 is an error and does not mean unlimited.
        if (config.limits.maxActiveSummons < 1)
            validation.Error(at + ".limits.maxActiveSummons", "a summon weapon allows at least one summon");
        for (int i = 0; i < config.summonShots.Length; i++)
        {
            if (config.summonShots[i].spawnType is null)
                validation.Error($"{at}.summonShots[{i}].spawnType", "a summon must name its spawn type");
            CheckPath(config.summonShots[i].firePointPath, $"{at}.summonShots[{i}].firePointPath", validation);
        }
    }

    private void CheckDirection(DirectionProvider direction, string at, ContentValidation validation)
    {
        // Checked in every mode, because DirectionProvider.Init resolves a non-empty path
        // whichever mode is set.
        CheckPath(direction.firePointPath, at + ".firePointPath", validation);
        if (direction.directionMode == DirectionProvider.DirectionMode.MonsterWeaponPropFirePoint && weaponProp is null)
            validation.Error(at + ".directionMode", "the monster holds no weapon prop (weaponProp)");
        if (direction.directionMode == DirectionProvider.DirectionMode.Blackboard && string.IsNullOrEmpty(direction.blackboardDirection.variableName))
            validation.Error(at + ".blackboardDirection.variableName", "a direction read from the blackboard must name its variable");
    }

    private static void CheckTiles(TileFireConfig config, string at, ContentValidation validation)
    {
        var range = config.tileRangeProvider;
        // Both ends are allowed: 1 and the maximum pass, 0 and the maximum plus one are reported.
        if (range.horizontalCount is < 1 or > TileRangeProvider.MaxHorizontalTileCount)
            validation.Error(at + ".tileRangeProvider.horizontalCount", $"a tile range is 1 to {TileRangeProvider.MaxHorizontalTileCount} cells wide");
        if (range.verticalCount is < 1 or > TileRangeProvider.MaxVerticalTileCount)
            validation.Error(at + ".tileRangeProvider.verticalCount", $"a tile range is 1 to {TileRangeProvider.MaxVerticalTileCount} cells high");
        // Only the id that the chosen mode uses is required; the ids of the other modes may stay
        // null.
        switch (config.fireMode)
        {
            case TileFireConfig.FireMode.Bullet when config.fireConfig.id is null:
                validation.Error(at + ".fireConfig.id", "a bullet pattern must name its bullet");
                break;
            case TileFireConfig.FireMode.Summon when config.summonConfig.id is null:
                validation.Error(at + ".summonConfig.id", "a summon pattern must name its spawn type");
                break;
            case TileFireConfig.FireMode.Payload when config.payloadConfig.id is null:
                validation.Error(at + ".payloadConfig.id", "a payload pattern must name its payload");
                break;
        }
    }

    private void CheckPath(string path, string at, ContentValidation validation)
    {
        // An empty path means that no object is named, so it passes without a lookup.
        if (path.Length > 0 && ComponentTypesAt(path) is null)
            validation.Error(at, $"the monster builds no object at \"{path}\"");
    }
}
