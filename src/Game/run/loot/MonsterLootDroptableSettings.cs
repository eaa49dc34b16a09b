/*
 * Holds the entries of one monster drop table and checks them when content is validated. Validate
 * walks the entries and reports each problem under the path of the offending field, so one pass
 * can list faults in several entries. MonsterDropTable passes this same array to its base class,
 * so draws work on the entry objects held here.
 */
using Engine.Content;

namespace _Wickerby.Scripts.Core.Data.Loot;

/// <summary>One monster drop table (content/loot/drop-tables): every kill draws once from it.</summary>
public sealed class MonsterLootDroptableSettings : ContentAsset, IContentValidator
{
    public MonsterDropLootTableEntry[] droptableEntries = [];

    public MonsterDropLootTableEntry[] DroptableEntries => droptableEntries;

    public void Validate(ContentValidation validation)
    {
        if (droptableEntries.Length == 0)
            validation.Error(nameof(droptableEntries), "a monster drop table needs at least one entry (a None entry gives nothing)");
        for (var i = 0; i < droptableEntries.Length; i++)
        {
            // The cases below append to this path, so a bad item in the third entry is reported as
            // droptableEntries[2].item._item.
            var field = $"{nameof(droptableEntries)}[{i}].item";
            // A null entry and an entry without an item both end here.
            if (droptableEntries[i]?.item is not { } entry)
            {
                validation.Error(field, "an entry must say what it drops");
                continue;
            }

            // None has no case, so such an entry passes with nothing else filled in.
            switch (entry.dropType)
            {
                case MonsterDropType.RandomCurrencyValue:
                    // The bounds are compared only once a currency is named. Equal bounds pass: 10
                    // and 10 roll Range(10, 11), which gives 10.
                    if (entry._randomCurrencyValue?._currencyId is null)
                        validation.Error(field + "._randomCurrencyValue._currencyId", "a random currency entry must name its currency");
                    else if (entry._randomCurrencyValue.maxValue < entry._randomCurrencyValue.minValue)
                        validation.Error(field + "._randomCurrencyValue.maxValue", "the largest amount is below the smallest");
                    break;
                case MonsterDropType.FixedCurrencyValue:
                    // True both for a missing amount and for an amount without a currency.
                    if (entry._currencyValue?.currencyId is null)
                        validation.Error(field + "._currencyValue.currencyId", "a fixed currency entry must name its currency");
                    break;
                case MonsterDropType.Item:
                    if (entry._item?.itemId is null || entry._item.rarityId is null)
                        validation.Error(field + "._item", "an item entry must name its item and rarity");
                    break;
            }
        }
    }
}
