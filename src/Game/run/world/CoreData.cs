using _Wickerby.Scripts.Core.DamageText;
using _Wickerby.Scripts.Core.Perks;
using Engine.Content;

namespace _Wickerby.Scripts.Core.Level;

/// <summary>
/// Per-world data the run's installers read (monsters, helpers, perks, hit effects, damage over time, loot).
/// </summary>
public sealed class CoreData : ContentAsset, IContentValidator
{
    /// <summary>Damage over time and the area effects of deaths and perks.</summary>
    public global::DamageOverTimeData damageOverTimeData = null!;

    public DamageTextData damageTextData = null!;

    public PerkData perkData = null!;

    /// <summary>The world's pickups and what their faces show.</summary>
    public _Wickerby.Scripts.Core.LevelLoot.LootData lootData = null!;

    /// <summary>The hero's bullet hit providers and the shock they set off (required: without them no bullet pierces, chains or bounces).</summary>
    public _Wickerby.Scripts.Core.Player.BulletHitEffectData bulletHitEffectData = null!;

    /// <summary>The monster records a world's manifest picks from.</summary>
    public _Wickerby.Scripts.Core.Enemy.MonsterData monsterData = null!;

    /// <summary>The special projectiles the hero's jump launchers may throw, one pool each (content/special-bullets).</summary>
    [Required]
    public List<_Wickerby.Scripts.Core.Player.SpecialBulletTemplate> specialBulletTemplates = new();

    /// <summary>The world's destructible blocks, one pool each (content/tile-actors/data).</summary>
    public TileActorData? tileActorData;

    /// <summary>The world's helpers and their three activity screens (content/helpers/data; none: no helpers).</summary>
    public HelperData? helperData;

    /// <summary>The thrown axe the run keeps a pool of (content/axes).</summary>
    public _Wickerby.Scripts.Core.Player.AxeTemplate axePrefab = null!;

    public void Validate(ContentValidation validation) => HelperPerkTablesCheck.Check(validation, helperData, perkData);
}
