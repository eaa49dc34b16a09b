/*
 * Tells the content loader which folder or file holds each type of the meta game, then tests the
 * loaded set for faults that span assets. Register must run before loading and Check after it, on
 * the filled set. Both hand part of their work to the economy, goals and milestone classes, so a
 * new group of content needs a call in each.
 */
using _Wickerby.Scripts.Installer;
using _Wickerby.Scripts.Meta.Characters;
using _Wickerby.Scripts.Meta.Items;
using _Wickerby.Scripts.Meta.Perks;
using _Wickerby.Scripts.Meta.Upgrades;
using Engine.Content;

namespace _Wickerby.Scripts.Meta;

/// <summary>
/// The meta game's content: items, rarities and item types, upgrade prices, the meta heroes and weapons, the
/// perks' upgrade and rarity tables and the meta scene's settings, then the economy
/// (<see cref="MetaEconomyContent"/>) and the goals (<see cref="MetaGoalsContent"/>), whose checks run in that
/// order once the whole set has loaded.
/// </summary>
public static class MetaContent
{
    public static void Register(ContentLoader loader)
    {
        // The perk-upgrade-tables folder is registered by the base type, so each concrete table
        // kind stored there is tied to that base here; a new kind needs its own line.
        loader.TypeKeys.Register<AbstractUpgradeTable, MetaPerkUpgradeTable>();
        loader.TypeKeys.Register<AbstractUpgradeTable, SparseUpgradeTable>();
        loader.TypeKeys.Register<AbstractUpgradeTable, MetaCharacterUpgradeTable>();
        loader.Register<MetaPerkSettings>("perk-settings");
        loader.RegisterBase<AbstractUpgradeTable>("perk-upgrade-tables");
        loader.Register<MetaItemRarityPerkTable>("rarity-perk-tables");
        loader.Register<RarityConfiguration>("rarities", required: true);
        loader.Register<ItemTypeConfiguration>("item-types", required: true);
        loader.Register<MetaInventoryItemConfig>("items", required: true);
        loader.Register<ItemUpgradePriceCollection>("prices", required: true);
        loader.Register<MetaWeapon>("meta-weapons", required: true);
        loader.Register<MetaPlayerCharacterConfig>("meta-heroes", required: true);
        loader.RegisterSingle<RarityConfigurationCollection>("meta/rarity-collection.json");
        loader.RegisterSingle<ItemTypeCollection>("meta/item-type-collection.json");
        loader.RegisterSingle<ItemTypeToSlotConfiguration>("meta/item-slots.json");
        loader.RegisterSingle<MetaInventoryItemCollection>("meta/item-collection.json");
        loader.RegisterSingle<ItemUpgradePrices>("meta/upgrade-prices.json");
        loader.RegisterSingle<MetaWeaponCollection>("meta/weapon-collection.json");
        loader.RegisterSingle<DefaultWeaponProvider>("meta/default-weapon.json");
        loader.RegisterSingle<MetaPlayerCharacterCollection>("meta/hero-collection.json");
        loader.RegisterSingle<MetaPriceCollection>("meta/hero-prices.json");
        loader.RegisterSingle<MetaPerkUpgradeTableCollection>("meta/perk-upgrade-collection.json");
        loader.RegisterSingle<MetaItemRarityPerkTableCollection>("meta/rarity-perk-collection.json");
        loader.RegisterSingle<MetaPerkSettingsCollection>("meta/perk-settings-collection.json");
        loader.RegisterSingle<MetaSceneInstaller.Settings>("meta/meta-scene.json");
        // The goals checks read campaigns and reward collections that the economy registers, so
        // they cannot do without this call.
        MetaEconomyContent.Register(loader);
        MetaGoalsContent.Register(loader);
        Milestones.MetaMilestonesContent.Register(loader);
    }

    public static void Check(ContentSet set)
    {
        // The economy and goals checks each throw their own error list, so a fault in the first
        // keeps the later ones from running, and its errors must be cleared before theirs show.
        MetaEconomyContent.Check(set);
        MetaGoalsContent.Check(set);
        Milestones.MetaMilestonesContent.Check(set);
    }
}
