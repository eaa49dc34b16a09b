/*
 * Checks the small rules that item data follows: which items fuse, listing priority, slots per
 * item type, rarity order and the default weapon. Nothing is loaded or stored; each test builds
 * the few ids and collections it needs by hand and calls the rule directly.
 */
using _Wickerby.Data.Id;
using _Wickerby.Scripts.Meta.Items;

namespace Game.Tests.meta;

public class ItemRulesTests
{
    /// <summary>
    /// These ids are shared by the tests and serve as identities, with Assert.Same expecting the
    /// very same object back.
    /// </summary>
    private static readonly WeaponId Carbine = new() { name = "carbine", shortId = "w2" };
    private static readonly ArmorId Vest = new() { name = "vest", shortId = "a1" };
    private static readonly ItemTypeId Gun = new() { name = "gun" };
    private static readonly ItemTypeId Gadget = new() { name = "gadget" };
    private static readonly RarityId Low = new() { name = "low" };
    private static readonly RarityId Mid = new() { name = "mid" };
    private static readonly RarityId High = new() { name = "high" };

    /// <summary>
    /// The type is Gun unless given, even for an armor id, so a test can vary the id and the type
    /// separately.
    /// </summary>
    private static Item New(AbstractId id, RarityId rarity, int level = 0, ItemTypeId? type = null) =>
        new() { itemId = id, rarityId = rarity, upgradeLevel = level, typeId = type ?? Gun };

    [Fact]
    public void Items_fuse_by_kind_and_rarity_never_with_themselves()
    {
        var a = New(Carbine, Low, 3);
        Assert.False(Item.CanFuse(a, a));
        // A copy has equal values but is another object, which is enough: only the item itself is
        // refused as its own partner.
        Assert.True(Item.CanFuse(a, Item.CreateCopy(a)));
        // Level (3 against 0) and item type both differ here, and neither prevents the fuse.
        Assert.True(Item.CanFuse(a, New(Carbine, Low, 0, Gadget)));
        Assert.False(Item.CanFuse(a, New(Carbine, Mid)));
        // Both items have type Gun, so it is the different item id that rules this pair out.
        Assert.False(Item.CanFuse(a, New(Vest, Low)));
    }

    [Fact]
    public void Listing_priority_runs_from_the_count_down_to_1_and_0_when_not_listed()
    {
        var items = new MetaInventoryItemCollection
        {
            items = [new MetaInventoryItemConfig { itemId = Carbine }, new MetaInventoryItemConfig { itemId = Vest }],
        };
        // Priority is the count minus the position: with two entries the first gets 2 and the
        // second 1. That leaves 0 free to mean not listed.
        Assert.Equal((2, 1, 0), (items.GetListingPriority(Carbine), items.GetListingPriority(Vest), items.GetListingPriority(new WeaponId())));
        Assert.Same(items.items[1], items.GetByShortId("a1"));
    }

    [Fact]
    public void A_type_without_a_pairing_gets_the_null_pairs_slots()
    {
        var slots = new ItemTypeToSlotConfiguration
        {
            pairings = [new ItemToSlotType { itemTypeId = Gadget, slotTypes = [InventorySlot.Gadget1, InventorySlot.Gadget2] }],
        };
        Assert.Equal([InventorySlot.Gadget1, InventorySlot.Gadget2], slots.GetSlotTypes(Gadget));
        // Gun is in no pairing, and the caller gets an empty result and not null.
        Assert.Empty(slots.GetSlotTypes(Gun));
    }

    [Fact]
    public void Comparisons_follow_the_list_while_next_and_lower_rarities_follow_the_levels()
    {
        // listed high, low, mid; levels high 2, low 0, mid 1
        var rarities = new RarityConfigurationCollection
        {
            rarityConfigurations =
            [
                new RarityConfiguration { rarityId = High, rarityLevel = 2 },
                new RarityConfiguration { rarityId = Low, rarityLevel = 0 },
                new RarityConfiguration { rarityId = Mid, rarityLevel = 1 },
            ],
        };
        // Low is at position 1 and High at 0, so Low counts as higher although its level is 0
        // against 2. Reordering the list changes this answer.
        Assert.True(rarities.IsHigherRarity(Low, High));
        // The position in the list, not the rarityLevel field, which is 0 for Low.
        Assert.Equal(1, rarities.GetRarityLevel(Low));
        Assert.Same(Mid, rarities.GetNextLevelRarirtyId(Low));
        // Here the level decides: nothing is above 2, so the result is null, although Low comes
        // next in the list.
        Assert.Null(rarities.GetNextLevelRarirtyId(High));
        // Sorted by falling level, 2, 1, 0, and not in list order, which would put Low before Mid.
        Assert.Equal([High, Mid, Low], rarities.GetListOfRaritiesIncludingThisAndDown(High).Select(r => r!.rarityId));
        Assert.Equal([Low], rarities.GetListOfRaritiesIncludingThisAndDown(Low).Select(r => r!.rarityId));
    }

    [Fact]
    public void The_default_weapon_is_only_ever_a_weapon()
    {
        Assert.Same(Carbine, new DefaultWeaponProvider { item = New(Carbine, Low) }.GetWeaponId());
        // The item's type is Gun here as well, so the kind of id decides: an armor id gives null.
        Assert.Null(new DefaultWeaponProvider { item = New(Vest, Low) }.GetWeaponId());
    }
}
