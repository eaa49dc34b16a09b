/*
 * Checks hero levels, unlock prices and ownership, and how stored heroes are loaded. The tests
 * work on a MetaScene whose player owns Gus from the start, and they compare the hero and upgrade
 * services with the stored state. Levels count from 0 and belong to owned heroes only. A stored
 * hero that the roster does not know is skipped on loading but stays in the stored list, so
 * positions in the loaded and stored lists can differ.
 */
using _Wickerby.Scripts.Meta.Data;

namespace Game.Tests.meta;

public sealed class HeroTests : IDisposable
{
    /// <summary>
    /// Made anew for each test case by xUnit, so levels and money set in one case do not reach
    /// another.
    /// </summary>
    private readonly MetaScene meta = new();

    public void Dispose() => meta.Dispose();

    [Theory]
    // the hero price table has 79 steps (levels 0 to 78 can each buy one more); 79 is the top, shown as 80
    [InlineData(0, true)]
    [InlineData(77, true)]
    [InlineData(78, true)]
    [InlineData(79, false)]
    public void A_hero_levels_up_while_at_78_or_below(int level, bool upgradable)
    {
        var gus = meta.Hero("gus");
        meta.Heroes.SetCharacterLevel(gus, level);
        // Enough for the dearest step tried here, as the level 78 row shows, so a refusal at 79
        // comes from the level and not from the money.
        meta.Pay("coins", 1_000_000);
        meta.Pay("upgrade-materials", 10_000);
        meta.TakeSignals();

        Assert.Equal(upgradable, meta.Upgrades.CanAffordToUpgradeCharacter(gus));
        Assert.Equal(upgradable, meta.Upgrades.CanAffordToUpgradeCurrentCharacter());
        // Called at level 79 too, where it must do nothing: no level, no payment, no signal.
        meta.Upgrades.PurchaseCharacterUpgrade(gus);

        Assert.Equal(upgradable ? level + 1 : level, meta.Heroes.GetCharacterLevel(gus));
        var signals = meta.TakeSignals();
        // The price, then the daily quests' hero counter, then the upgrade itself.
        Assert.Equal(upgradable ? 4 : 0, signals.Count);
        // Skips the two price signals, one per currency. The upgrade signal carries the level
        // before the step: from 77 it says 77, although the hero is then at 78.
        if (upgradable)
            Assert.Equal(["CurrencyChanged dq_upgrade_character_count 1", $"CharacterUpgraded Gus {level}"], signals[2..]);
    }

    [Fact]
    public void Unlocking_prices_and_ownership_rules()
    {
        var (gus, vela, rook) = (meta.Hero("gus"), meta.Hero("vela"), meta.Hero("rook"));
        Assert.False(meta.Heroes.HasPurchasePrice(gus));
        Assert.Equal((300, "gems"), (meta.Heroes.GetPurchasePrice(vela).value, meta.Heroes.GetPurchasePrice(vela).currencyId.ShortId));
        Assert.Equal(600, meta.Heroes.GetPurchasePrice(rook).value);

        // A hero not owned reads level 0 and keeps no level set on it.
        meta.Heroes.SetCharacterLevel(vela, 5);
        meta.Heroes.IncrementCharacterLevel(vela);
        Assert.Equal(0, meta.Heroes.GetCharacterLevel(vela));
        // Asks only whether price steps remain, not whether the hero is owned, so vela at level 0
        // gives true.
        Assert.True(meta.Upgrades.HasMoreUpgradesForCharacter(vela));

        meta.Heroes.SetCharacterLevel(gus, 3);
        // Granting a hero that is already owned must not reset it: Gus stays at 3. Vela starts at
        // 0, as the 5 set earlier was not kept.
        meta.Heroes.GrantOwnershipOfCharacter(gus);
        meta.Heroes.GrantOwnershipOfCharacter(vela);
        Assert.Equal(["Gus/3", "vela/0"], meta.Stored.characters.Select(c => $"{c.characterId}/{c.upgradeLevel}"));
        Assert.Empty(meta.TakeSignals());

        // Only owned heroes count for the hero-upgrade dot.
        meta.Pay("coins", 1000);
        meta.Pay("upgrade-materials", 100);
        // Gus and vela; rook is not owned and is left out.
        Assert.Equal(2, meta.Upgrades.CountNumberOfCharactersThatCanBeUpgraded());
    }

    [Fact]
    public void A_stored_hero_not_in_the_roster_is_left_out_and_kept_stored()
    {
        // The state handed to the callback already holds Gus, so the stored list becomes Gus,
        // Ghost, vela and Ghost has index 1.
        meta.StartWith(s =>
        {
            s.characters.Add(new RawCharacter("Ghost", 12));
            s.characters.Add(new RawCharacter("vela", 4));
            s.selectedCharacterId = "Ghost";
            s.items.Add(new RawItem("w2", 1, 0));
        });

        Assert.Equal(["Gus/0", "vela/4"], meta.Heroes.GetOwnedCharacters().Select(c => $"{c.characterId.ShortId}/{c.upgradeLevel}"));
        // The stored selection names the unknown hero, so Gus is used in its place, in memory
        // only.
        Assert.Same(meta.Hero("gus"), meta.Heroes.GetSelectedPlayerCharacterId());
        Assert.True(meta.Logged("stored hero 1 (\"Ghost\") is not in the roster"));
        // Vela is second among the loaded heroes but third in the stored list. The write has to
        // reach her own record and leave Ghost at 12.
        meta.Heroes.SetCharacterLevel(meta.Hero("vela"), 5);
        Assert.Equal(["Gus/0", "Ghost/12", "vela/5"], meta.Stored.characters.Select(c => $"{c.characterId}/{c.upgradeLevel}"));
        Assert.Equal("Ghost", meta.Stored.selectedCharacterId);
    }
}
