/*
 * Walks each entry of a world's drop tables and looks up what it can drop in the collections that
 * LootHelper later draws from. It only reports to the validation and changes nothing. A collection
 * that is not set skips its own look-up, and empty table slots and entries are passed over.
 */
using _Wickerby.Scripts.Core.Data.Loot;
using Engine.Content;

namespace _Wickerby.Scripts.Core.LevelLoot;

/// <summary>
/// A world's drop tables against its loot data: whatever a table can give must be showable and storable, so
/// every currency other than coins needs its currency look, and every item its item configuration and its
/// rarity's configuration. Reported at the drop table's file, naming the world's field.
/// </summary>
public static class LootContentCheck
{
    public static void Check(ContentValidation validation, string prefix, MonsterDropTableCollection? dropTables, LootData? lootData)
    {
        if (dropTables is null)
        {
            validation.Error(prefix + "monsterDropTableCollection", "every world needs its monster drop tables");
            return;
        }

        // Without loot data there is nothing to compare the tables with, so only the
        // missing-tables error above can come from this method.
        if (lootData is null)
            return;
        var settings = lootData.levelLootItemsSettings;
        for (var t = 0; t < dropTables.droptables.Length; t++)
        {
            if (dropTables.droptables[t] is not { } table)
                continue;
            // Tells which world slot led to the table, since the error itself is placed at the
            // table: prefix "world." and t = 2 give
            // "world.monsterDropTableCollection.droptables[2]".
            var via = $"{prefix}monsterDropTableCollection.droptables[{t}]";
            for (var i = 0; i < table.droptableEntries.Length; i++)
            {
                var entry = table.droptableEntries[i]?.item;
                var at = $"droptableEntries[{i}].item";
                switch (entry?.dropType)
                {
                    case MonsterDropType.RandomCurrencyValue or MonsterDropType.FixedCurrencyValue:
                        // The two currency drop types keep their currency in different fields, so
                        // the type decides which one is read.
                        var currency = entry.dropType == MonsterDropType.RandomCurrencyValue ? entry._randomCurrencyValue?._currencyId : entry._currencyValue?.currencyId;
                        // Coins are exempt because they are shown only as coin pickups and never
                        // ask for a currency icon. They are matched by reference, as in
                        // LootHelper.IsCoins.
                        if (currency is not null && !ReferenceEquals(currency, settings.currencyBindings?.coins) && settings.uiCurrencyConfigCollection is { } looks && looks.Get(currency) is null)
                            validation.ErrorAt(table, at, looks, "_uiCurrencyDatas", $"the currency '{currency.name}' has no look in the loot data's currency looks '{settings.uiCurrencyConfigCollection?.name}' (drawn through {via})");
                        break;
                    case MonsterDropType.Item when entry._item is { } item:
                        if (item.itemId is not null && settings.metaItems is { } metaItems && metaItems.Get(item.itemId) is null)
                            validation.ErrorAt(table, at + "._item.itemId", metaItems, "items", $"the item '{item.itemId.name}' has no item configuration in '{settings.metaItems?.name}' (drawn through {via})");
                        // A rarity without a configuration would give the pickup the grey currency
                        // tile and store the item with rarity level 0.
                        if (item.rarityId is not null && settings.rarityConfigurations is { } rarities && rarities.Get(item.rarityId) is null)
                            validation.ErrorAt(table, at + "._item.rarityId", rarities, "rarityConfigurations", $"the rarity '{item.rarityId.name}' has no configuration in '{settings.rarityConfigurations?.name}' (drawn through {via})");
                        break;
                }
            }
        }
    }
}
