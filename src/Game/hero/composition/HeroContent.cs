using _Wickerby.Scripts.Core.Perks;
using Engine.Content;

namespace _Wickerby.Scripts.Core.Player;

/// <summary>
/// The hero's content: perks (every provider and perk class may be named in "$type"), perk tables and data,
/// the perk-up tables and perk looks, the hero's attributes, rule overrides and movement, special bullets, the run's heroes, weapons and their
/// behaviours.
/// </summary>
public static class HeroContent
{
    public static void Register(ContentLoader loader)
    {
        PerkProviderTypes.Register(loader.TypeKeys);
        loader.TypeKeys.Register<SpecialBulletTemplate, GrenadeTemplate>();
        loader.RegisterBase<AbstractPerkProvider>("perks");
        loader.Register<PerkProviderTable>("perk-tables", required: true);
        loader.Register<PlayerCharacterAttributes>("hero-attributes");
        loader.Register<PlayerRuleOverride>("player-rules");
        loader.Register<PerkData>("perk-data");
        loader.Register<PerkDropTableSettings>("perk-up/tables");
        loader.Register<CorePerkUISettings>("perk-up/ui");
        loader.Register<CorePerkUISettingsCollection>("perk-up/ui-collections");
        loader.RegisterBase<SpecialBulletTemplate>("special-bullets");
        loader.Register<AxeTemplate>("axes");
        loader.Register<PlayerCharacterMovementSettings>("hero-movement");
        loader.Register<PlayerCharacterConfiguration>("core-heroes");
        loader.Register<WeaponConfiguration>("weapons");
        loader.Register<WeaponBehaviourSettings>("weapon-behaviours");
        loader.RegisterSingle<PlayerCharacterConfigurationCollection>("launch/heroes.json");
        loader.RegisterSingle<WeaponConfigurationCollection>("launch/weapons.json");
    }
}
