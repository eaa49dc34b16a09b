using _Wickerby.Scripts.Meta.Items;

namespace Game.Tests.meta;

/// <summary>The perk serial numbers the next run starts with, from the real content's tables.</summary>
public sealed class PerkGrantTests : IDisposable
{
    // serials: 4002 damage-up, 4003 crit-up, 4004 max-hp-up, 4005 defense-up, 4006 coin-up, 4007 damage-boost,
    // 4008 vitality-boost, 4009 rarity-power, 4010 rarity-guard, 4011 gus-grit, 4012 vela-focus, 4015 comrade-vigour
    private readonly MetaScene meta = new();

    public void Dispose() => meta.Dispose();

    [Fact]
    public void Items_grant_in_slot_order_their_steps_then_their_rarity_and_every_lower_one()
    {
        Assert.Equal([4009, 4002], meta.ItemPerks.GetAllPerksSerialNumbersFromEquippedItems());
        var tomb = meta.Give(meta.NewItem("t1", "common"))[0];
        var gadgets = meta.Give(meta.NewItem("g1", "rare", 3), meta.NewItem("g2", "common", 1));
        meta.Equip.EquipItem(tomb, InventorySlot.Tombstone);
        meta.Equip.EquipItem(gadgets[1], InventorySlot.Gadget2);
        meta.Equip.EquipItem(gadgets[0], InventorySlot.Gadget1);
        meta.Equip.UnequipItem(meta.Equip.GetEquippedWeapon()!);

        // gadget 1 (rare, level 3): steps 0, 1, 2, then rare, uncommon, common; gadget 2: step 0, then common; tombstone: common
        Assert.Equal(
            [4007, 4006, 4007, 4009, 4009, 4006, 4007, 4006, 4008],
            meta.ItemPerks.GetAllPerksSerialNumbersFromEquippedItems());
        Assert.Equal([4009], meta.ItemPerks.GetPerksGrantedFromSpecificRarityLevel(gadgets[0].itemId, meta.Rarity("uncommon")).Select(p => p.SerialNumber));
    }

    [Fact]
    public void Heroes_grant_the_selected_heros_steps_then_every_other_owned_heros_shared_steps()
    {
        var (gus, vela, rook) = (meta.Hero("gus"), meta.Hero("vela"), meta.Hero("rook"));
        Assert.Empty(meta.HeroPerks.GetPerkSerialNumbersGrantedByCharacters());

        meta.Heroes.GrantOwnershipOfCharacter(vela);
        meta.Heroes.SetCharacterLevel(vela, 10);
        meta.Heroes.SetCharacterLevel(rook, 30);
        // Gus at level 0 grants nothing of his own; Vela's shared steps 2 and 9 count, Rook is not owned.
        Assert.Equal([4015, 4015], meta.HeroPerks.GetPerkSerialNumbersGrantedByCharacters());

        meta.Heroes.SetCharacterLevel(gus, 5);
        meta.Heroes.SetSelectedPlayerCharacterId(vela);
        // Vela selected at 10: basic steps 0..9, special step 4, shared steps 2 and 9 once; then Gus's shared step 2.
        List<int> velaBasic = [4007, 4004, 4007, 4004, 4007, 4004, 4007, 4004, 4007, 4004];
        Assert.Equal([.. velaBasic, 4012, 4015, 4015, 4015], meta.HeroPerks.GetPerkSerialNumbersGrantedByCharacters());
    }

    [Fact]
    public void The_hero_page_reads_hit_points_damage_and_level_row_perks()
    {
        var gus = meta.Hero("gus");
        Assert.Equal(100, meta.HeroPerks.GetMaxHp(gus));
        meta.Heroes.SetCharacterLevel(gus, 3);
        // steps 0..2: damage-boost, max-hp-up, damage-boost; shared step 2: comrade-vigour (+1%)
        Assert.Equal((int)(110 * 1.01f), meta.HeroPerks.GetMaxHp(gus));
        Assert.Equal(0.04f, meta.HeroPerks.GetDamageModifier(gus), 5);
        Assert.Equal("Grit", meta.HeroPerks.GetSpecialForCharacterAtLevel(gus, 4)!.PerkName);
        Assert.Null(meta.HeroPerks.GetSpecialForCharacterAtLevel(gus, 5));
        Assert.Equal("Comrades", meta.HeroPerks.GetSharedForCharacterAtLevel(gus, 2)!.PerkName);
    }
}
