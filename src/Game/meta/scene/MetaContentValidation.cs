/*
 * Checks that the meta scene's separate content tables agree with one another and reports each gap
 * through ContentValidation, leaving the settings unchanged. The items are walked first, then the
 * heroes, and both add the perks they grant to one shared list. That list is tested against the
 * provider table and the display settings only after both walks, so a new source of perks must be
 * added before that step. The other checks cover hero prices, the first hero, the starting item
 * and the weapons. A reported error does not end the run, so one load can show several problems.
 */
using _Wickerby.Data.Id;
using _Wickerby.Scripts.Installer;
using _Wickerby.Scripts.Meta.Perks;
using Engine.Content;

namespace _Wickerby.Scripts.Meta;

/// <summary>
/// The meta economy's cross-file checks, run on the meta scene's settings at load: every item kind has its
/// type, price table (with more steps than the highest cap), upgrade table and a rarity table entry for every
/// rarity; every hero has its hero table; the hero table of prices covers levels 0 to 78; every granted perk is
/// in the perk table and has display settings; the starting hero "Gus" comes first and the starting item "w2"
/// exists at rarity level 1.
/// </summary>
internal static class MetaContentValidation
{
    /// <summary>
    /// Compared case-sensitively with the first hero's ShortId, so "gus" fails; only the comparison
    /// with the id's name, which picks the error message, ignores case.
    /// </summary>
    public const string StartingCharacterId = "Gus";
    public const string StartingItemId = "w2";
    public const int StartingItemRarityLevel = 1;

    /// <summary>Hero levels 0 to 78 can each buy one more level, so the hero price table needs 79 steps.</summary>
    public const int CharacterPriceSteps = 79;

    /// <summary>
    /// Called by the Settings object with itself as argument. It reads the collections directly, so
    /// they must be filled in before the call.
    /// </summary>
    public static void Validate(MetaSceneInstaller.Settings s, ContentValidation v)
    {
        var rarities = s.rarityConfigCollection.rarityConfigurations;
        // Max throws on an empty sequence of numbers, hence the 0 when there are no rarities. A
        // price table then still needs at least one step, because 0 steps is not more than a cap
        // of 0.
        var highestCap = rarities.Count == 0 ? 0 : rarities.Max(r => r.itemMaxUpgradeLevel);
        // Each perk travels with the name of the table that granted it, so that a later error can
        // say where to look.
        var granted = new List<(PerkId Perk, string Where)>();

        for (var i = 0; i < s.metaInventoryItems.items.Count; i++)
        {
            var item = s.metaInventoryItems.items[i];
            var at = $"{nameof(s.metaInventoryItems)}.items[{i}] ('{item.name}')";
            if (s.itemTypeCollection.Get(item.itemType) is null)
                v.ErrorAt(s.itemTypeCollection, nameof(s.itemTypeCollection.itemTypeConfigs), nameof(s.itemTypeCollection), $"{at}: its type '{item.itemType.name}' has no item type configuration");
            var prices = s.ItemUpgradePrices.Get(item.itemType);
            // The bound is the highest cap over all rarities, whatever the item: with caps of 10
            // and 20, a table of 20 steps is reported and one of 21 passes.
            if (prices is null)
                v.ErrorAt(s.ItemUpgradePrices, nameof(s.ItemUpgradePrices.prices), nameof(s.ItemUpgradePrices), $"{at}: its type '{item.itemType.name}' has no upgrade price table");
            else if (prices.LevelCount <= highestCap)
                v.ErrorAt(prices, nameof(prices.prices), nameof(s.ItemUpgradePrices), $"{at}: price table '{prices.name}' has {prices.LevelCount} steps; it needs more than the highest cap, {highestCap}");
            // The perks are asked for at the largest int rather than at a rarity's cap, so the
            // level asked for never has to follow changes in the caps.
            if (s.metaPerkUpgradeCollection.Get(item.itemId) is { } table)
                granted.AddRange(table.GetAllPerksGrantedForLevel(int.MaxValue).Select(p => (p, table.name)));
            else
                v.ErrorAt(s.metaPerkUpgradeCollection, nameof(s.metaPerkUpgradeCollection.upgradeTables), nameof(s.metaPerkUpgradeCollection), $"{at}: no perk upgrade table for '{item.itemId.name}'");
            var rarityTable = s.itemRarityUpgradeTables.Get(item.itemId);
            // Without a table there is nothing to look rarities up in, so one error is reported
            // here instead of one per rarity, and the walk goes on with the next item.
            if (rarityTable is null)
            {
                v.ErrorAt(s.itemRarityUpgradeTables, nameof(s.itemRarityUpgradeTables.tables), nameof(s.itemRarityUpgradeTables), $"{at}: no rarity perk table for '{item.itemId.name}'");
                continue;
            }

            foreach (var rarity in rarities)
            {
                // Bonus perks join the same list as the upgrade perks, so a perk granted by a
                // single rarity is checked as well.
                if (rarityTable.Get(rarity.rarityId) is { } bonus)
                    granted.AddRange(bonus.perks.Select(p => (p, rarityTable.name)));
                else
                    v.ErrorAt(rarityTable, nameof(rarityTable.perksForRarity), nameof(s.itemRarityUpgradeTables), $"{at}: rarity perk table '{rarityTable.name}' has no entry for rarity '{rarity.rarityId.name}'");
            }
        }

        foreach (var hero in s.metaPlayerCharacterCollection.configs)
        {
            // The type is tested along with presence: a table found for the hero that is not a
            // MetaCharacterUpgradeTable gives the same error as no table, and its perks are not
            // collected.
            if (s.metaPerkUpgradeCollection.Get(hero.characterId) is MetaCharacterUpgradeTable table)
                granted.AddRange(table.GetAllPerksGrantedForLevel(int.MaxValue).Select(p => (p, table.name)));
            else
                v.ErrorAt(s.metaPerkUpgradeCollection, nameof(s.metaPerkUpgradeCollection.upgradeTables), nameof(s.metaPerkUpgradeCollection), $"hero '{hero.name}' has no hero upgrade table (a MetaCharacterUpgradeTable for '{hero.characterId.name}')");
            // A special perk is optional. It is not added to the granted list, so only its display
            // settings are checked here; its provider is checked only if some table grants the
            // same perk.
            if (hero.specialPerkId is { } special && s.metaPerkCollection.Get(special) is null)
                v.ErrorAt(s.metaPerkCollection, nameof(s.metaPerkCollection.metaPerkSettings), nameof(s.metaPerkCollection), $"hero '{hero.name}': its special perk '{special.name}' has no display settings");
        }

        var heroPrices = s.ItemUpgradePrices.Get(s.characterItemTypeId);
        // A missing table and a short one share this error; a missing one is shown as 0 steps. A
        // table of 78 steps fails, since level 78 would have no price.
        if (heroPrices is null || heroPrices.LevelCount < CharacterPriceSteps)
            v.Error(nameof(s.characterItemTypeId), $"the hero item type '{s.characterItemTypeId.name}' needs a price table of {CharacterPriceSteps} steps, found {heroPrices?.LevelCount ?? 0}");

        // A perk granted by several tables is checked once, and its error names the first table
        // that added it. Item tables were added before hero tables, so they are named first.
        foreach (var (perk, where) in granted.DistinctBy(g => g.Perk))
        {
            if (s.perkProviderTable.GetPerkById(perk) is null)
                v.ErrorAt(s.perkProviderTable, nameof(s.perkProviderTable.perkProviders), nameof(s.perkProviderTable), $"perk '{perk.name}' (granted by '{where}') has no provider in '{s.perkProviderTable.name}'");
            if (s.metaPerkCollection.Get(perk) is null)
                v.ErrorAt(s.metaPerkCollection, nameof(s.metaPerkCollection.metaPerkSettings), nameof(s.metaPerkCollection), $"perk '{perk.name}' (granted by '{where}') has no display settings");
        }

        // The two branches put the error on the file to edit. A first hero whose id is named "gus"
        // with short id "x1" is an error in the id file; one named "Bob" with that short id is an
        // error in the roster. An empty roster fails the length test before roster[0] is read and
        // ends in the second branch.
        var roster = s.metaPlayerCharacterCollection.configs;
        // The first hero's own id file holds the wrong short id when the file is the starting hero's.
        if (roster.Length > 0 && roster[0].characterId.ShortId != StartingCharacterId && string.Equals(roster[0].characterId.name, StartingCharacterId, StringComparison.OrdinalIgnoreCase))
            v.ErrorAt(roster[0].characterId, "shortId", s.metaPlayerCharacterCollection, nameof(s.metaPlayerCharacterCollection.configs), $"the starting hero's id must have the short id \"{StartingCharacterId}\", found \"{roster[0].characterId.ShortId}\"");
        else if (roster.Length == 0 || roster[0].characterId.ShortId != StartingCharacterId)
            v.ErrorAt(s.metaPlayerCharacterCollection, nameof(s.metaPlayerCharacterCollection.configs), nameof(s.metaPlayerCharacterCollection), $"the roster's first hero must be the starting hero \"{StartingCharacterId}\"");
        if (s.metaInventoryItems.GetByShortId(StartingItemId) is null)
            v.ErrorAt(s.metaInventoryItems, nameof(s.metaInventoryItems.items), nameof(s.metaInventoryItems), $"the starting item \"{StartingItemId}\" is not among the items");
        if (s.rarityConfigCollection.GetFromLevel(StartingItemRarityLevel) is null)
            v.ErrorAt(s.rarityConfigCollection, nameof(s.rarityConfigCollection.rarityConfigurations), nameof(s.rarityConfigCollection), $"the starting item's rarity level {StartingItemRarityLevel} has no rarity");
        // The right-hand side runs only when a weapon id was found, so a provider without one and
        // a weapon missing from the collection both end in this error.
        if (s.defaultWeaponProvider.GetWeaponId() is not { } weapon || s.metaWeaponCollection.Get(weapon) is null)
            v.ErrorAt(s.defaultWeaponProvider, "item", nameof(s.defaultWeaponProvider), "the default weapon must name a weapon id listed in the weapon collection");
        // The class of the id decides what counts as a weapon here, not the item type; items with
        // another kind of id are passed over.
        foreach (var item in s.metaInventoryItems.items)
        {
            if (item.itemId is WeaponId weaponId && s.metaWeaponCollection.Get(weaponId) is null)
                v.Error(nameof(s.metaWeaponCollection), $"weapon item '{item.name}' has no meta weapon");
        }
    }
}
