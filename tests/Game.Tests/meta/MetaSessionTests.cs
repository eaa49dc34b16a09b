using _Wickerby.Scripts.Meta.Items;
using Signal;

namespace Game.Tests.meta;

/// <summary>A player's session between runs, played through the meta services, then the program started again.</summary>
public sealed class MetaSessionTests : IDisposable
{
    private readonly MetaScene meta = new();

    public void Dispose() => meta.Dispose();

    [Fact]
    public void Buy_equip_upgrade_fuse_and_level_a_hero_then_relaunch_and_find_it_all_kept()
    {
        // A first launch owns Gus and the starting carbine, equipped.
        var carbine = Assert.Single(meta.Inventory.GetEquipableInventoryItems());
        Assert.Equal(("w2", "uncommon", 0), (carbine.itemId.ShortId, carbine.rarityId.ShortId, carbine.upgradeLevel));
        Assert.Same(carbine, meta.Equip.GetEquippedWeapon());
        Assert.Equal(["Gus"], meta.Heroes.GetOwnedCharacters().Select(c => c.characterId.ShortId));
        meta.Pay("coins", 2000);
        meta.Pay("upgrade-materials", 50);
        meta.Pay("gems", 500);

        // Buy Vela as the hero page does: charge the price, grant, then say so.
        var vela = meta.Hero("vela");
        var price = meta.Heroes.GetPurchasePrice(vela);
        Assert.True(meta.Wallet.CanAfford(price));
        meta.Wallet.Subtract(price);
        meta.Bus.Fire(new CurrencyChanged(meta.Wallet.GetCurrencyValue(price.currencyId)));
        meta.Heroes.GrantOwnershipOfCharacter(vela);
        meta.Bus.Fire(new PlayerCharacterUnlocked(vela));
        Assert.Equal(["CurrencyChanged gems 200", "PlayerCharacterUnlocked vela"], meta.TakeSignals());

        // Three common vests arrive; the second is worn.
        var vests = meta.Give(meta.NewItem("a1", "common"), meta.NewItem("a1", "common"), meta.NewItem("a1", "common"));
        meta.Equip.EquipItem(vests[1], InventorySlot.Armor);
        meta.Bus.Fire(new ItemEquipped(InventorySlot.Armor, vests[1]));
        Assert.Equal(2, meta.PlayerData.GetEquippedArmorIndex());
        meta.TakeSignals();

        // Upgrades pay price by price, each followed by the new balance; a listener may fire inside.
        var levelUpInside = meta.Bus.Subscribe<CurrencyChanged>(c =>
        {
            if (c.newValue.value == 1955)
                meta.Bus.Fire(new PlayerLevelUp(2));
        });
        meta.Upgrades.PurchaseUpgradeItem(vests[1]);
        meta.Bus.Fire(new ItemUpgraded(vests[1]));
        levelUpInside.Dispose();
        meta.Upgrades.PurchaseUpgradeItem(vests[1]);
        meta.Upgrades.PurchaseUpgradeItem(vests[2]);
        Assert.Equal(
            [
                "CurrencyChanged coins 1955", "PlayerLevelUp 2", "CurrencyChanged upgrade_materials 49",
                "CurrencyChanged dq_upgrade_item_count 1", "ItemUpgraded a1 rcommon +1",
                "CurrencyChanged coins 1879", "CurrencyChanged upgrade_materials 48",
                "CurrencyChanged coins 1834", "CurrencyChanged upgrade_materials 47",
            ],
            meta.TakeSignals());

        // Fuse: the worn level-2 vest survives, one rarity up, keeps the armor slot; the level-1 vest's step is refunded.
        var report = meta.Fuse.FuseItems(vests[1], vests[2], vests[0]);
        Assert.NotNull(report);
        Assert.Equal(
            [
                "ItemDestroyed a1 rcommon +1", "ItemDestroyed a1 rcommon +0",
                "CurrencyChanged coins 1879", "CurrencyChanged upgrade_materials 48",
                "ItemEquipped Armor a1 runcommon +2", "CurrencyChanged dq_items_fused 1", "ItemRarityUpgraded a1 runcommon +2",
            ],
            meta.TakeSignals());
        Assert.Same(vests[1], report.result);
        Assert.Equal(("common", 2), (report.oldItemA.rarityId.ShortId, report.oldItemA.upgradeLevel));
        Assert.Equal(1, meta.PlayerData.GetEquippedArmorIndex());

        // Two hero levels for Gus; the signal carries the level from before each purchase.
        var gus = meta.Hero("gus");
        meta.Upgrades.PurchaseCharacterUpgrade(gus);
        meta.Upgrades.PurchaseCharacterUpgrade(gus);
        Assert.Equal(
            [
                "CurrencyChanged coins 1779", "CurrencyChanged upgrade_materials 46",
                "CurrencyChanged dq_upgrade_character_count 1", "CharacterUpgraded Gus 0",
                "CurrencyChanged coins 1637", "CurrencyChanged upgrade_materials 44",
                "CurrencyChanged dq_upgrade_character_count 2", "CharacterUpgraded Gus 1",
            ],
            meta.TakeSignals());

        // What the next run starts with: items (weapon, then armor), then heroes.
        List<int> itemPerks = [4009, 4002, 4005, 4004, 4010, 4004];
        List<int> heroPerks = [4007, 4004];
        Assert.Equal(itemPerks, meta.ItemPerks.GetAllPerksSerialNumbersFromEquippedItems());
        Assert.Equal(heroPerks, meta.HeroPerks.GetPerkSerialNumbersGrantedByCharacters());

        meta.Launch();

        var items = meta.Inventory.GetEquipableInventoryItems();
        Assert.Equal(["w2 runcommon +0", "a1 runcommon +2"], items.Select(i => i.ToString()));
        Assert.Same(items[0], meta.Equip.GetEquippedWeapon());
        Assert.Same(items[1], meta.Equip.GetEquippedArmor());
        Assert.Equal(["Gus 2", "vela 0"], meta.Heroes.GetOwnedCharacters().Select(c => $"{c.characterId.ShortId} {c.upgradeLevel}"));
        Assert.Same(meta.Hero("gus"), meta.Heroes.GetSelectedPlayerCharacterId());
        Assert.Equal((1637, 44, 200), (meta.Balance("coins"), meta.Balance("upgrade-materials"), meta.Balance("gems")));
        Assert.Equal(itemPerks, meta.ItemPerks.GetAllPerksSerialNumbersFromEquippedItems());
        Assert.Equal(heroPerks, meta.HeroPerks.GetPerkSerialNumbersGrantedByCharacters());
    }

    [Fact]
    public void A_new_store_keeps_the_default_hero_so_a_paid_level_survives_a_restart()
    {
        var state = new _Wickerby.Scripts.Meta.Data.RawGameState();
        state.items.Add(new _Wickerby.Scripts.Meta.Data.RawItem("w2", 1, 0));
        _Wickerby.Scripts.Meta.Data.RawGameState.Save(meta.Harness.Store, state);
        Assert.DoesNotContain("\"characterId\"", meta.Harness.Store.GetString(_Wickerby.Scripts.Meta.Data.RawGameState.GameStateV1Key));
        // The scene's start already makes the hero manager (the run hand-back's reward manager needs it).
        meta.Launch();
        Assert.True(meta.Heroes.IsCharacterOwned(meta.Hero("gus")));
        Assert.Equal(["Gus"], meta.PlayerData.GetOwnedCharacters().Select(c => c.characterId));

        meta.Pay("coins", 100);
        meta.Pay("upgrade-materials", 2);
        meta.Upgrades.PurchaseCharacterUpgrade(meta.Hero("gus"));
        meta.Launch();

        Assert.Equal(1, meta.Heroes.GetCharacterLevel(meta.Hero("gus")));
    }
}
