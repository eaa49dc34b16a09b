/*
 * Tests how upgrade tables turn a level into a list of perks, and how perk values, serial numbers
 * and special perk texts are worked out. Each test builds a small table or perk list by hand, so
 * shipped content plays no part. The three perk ids are shared by the tests, which compare results
 * as joined names or by reference; order and repeats therefore count as much as membership.
 */
using _Wickerby.Data.Id;
using _Wickerby.Scripts.Core.Perks;
using _Wickerby.Scripts.Core.Perks.Kinds;
using _Wickerby.Scripts.Meta.Characters;
using _Wickerby.Scripts.Meta.Perks;
using Engine.Diagnostics;

namespace Game.Tests.meta;

public class PerkTableTests
{
    private static readonly PerkId A = new() { name = "a", serialNumber = 1 };
    private static readonly PerkId B = new() { name = "b", serialNumber = 2 };
    private static readonly PerkId C = new() { name = "c", serialNumber = 3 };

    private static PerkLevelBonus Step(params PerkId[] perks) => new() { perks = [.. perks] };

    /// <summary>
    /// A sparse entry carries its own level, whereas a dense table takes the level from the step's
    /// place in the array.
    /// </summary>
    private static SparseUpgradeTable.Level At(int level, params PerkId[] perks) => new() { upgradeLevel = level, perkLevelBonus = Step(perks) };

    [Theory]
    [InlineData(0, "")]
    [InlineData(1, "a")]
    [InlineData(2, "a b")]
    [InlineData(3, "a b a c")]
    [InlineData(99, "a b a c")]
    public void A_dense_table_grants_the_steps_below_the_level(int level, string perks)
    {
        // Level 2 grants the steps at indexes 0 and 1, "a b"; level 3 adds the step at index 2, so
        // "a" comes twice. Level 99 runs past the end and still grants just the three steps.
        var table = new MetaPerkUpgradeTable { perkUpgrades = [Step(A), Step(B), Step(A, C)] };
        Assert.Equal(perks, string.Join(" ", table.GetAllPerksGrantedForLevel(level).Select(p => p.name)));
        Assert.Null(table.GetForLevelIndex(3));
    }

    [Theory]
    [InlineData(3, "b")]
    [InlineData(4, "c b")]
    [InlineData(8, "c b a")]
    public void A_sparse_table_grants_entries_below_the_level_in_array_order(int level, string perks)
    {
        // The entries are out of level order on purpose. At level 3 the entry for 3 is not yet
        // below the level, leaving "b"; at level 4 it counts and comes first, as it does in the
        // array.
        var table = new SparseUpgradeTable { levels = [At(3, C), At(1, B), At(7, A)] };
        Assert.Equal(perks, string.Join(" ", table.GetAllPerksGrantedForLevel(level).Select(p => p.name)));
        // The lookup matches the entry's own level, not its array index: 3 finds the entry at
        // index 0, and 2 finds nothing although the array has an index 2.
        Assert.Same(C, table.GetForLevelIndex(3)!.perks[0]);
        Assert.Null(table.GetForLevelIndex(2));
    }

    [Fact]
    public void A_hero_table_lists_basic_then_special_then_shared()
    {
        var table = new MetaCharacterUpgradeTable
        {
            basic = new MetaPerkUpgradeTable { perkUpgrades = [Step(), Step(), Step(), Step(A)] },
            special = new SparseUpgradeTable { levels = [At(2, B)] },
            shared = new SparseUpgradeTable { levels = [At(0, C)] },
        };
        // Level 4 is the lowest that reaches the basic step at index 3. The shared entry has the
        // lowest level yet comes last, so the order follows the three tables and not the levels.
        Assert.Equal("a b c", string.Join(" ", table.GetAllPerksGrantedForLevel(4).Select(p => p.name)));
    }

    [Fact]
    public void Fill_gives_odd_indexes_the_first_list_and_even_ones_the_second()
    {
        var table = new MetaPerkUpgradeTable { perkUpgrades = [.. Enumerable.Range(0, 7).Select(_ => Step())] };
        // Both bounds are included: indexes 2 to 5 are filled, and 0, 1 and 6 stay empty.
        table.Fill([A], [B], 2, 5);
        Assert.Equal(",,b,a,b,a,", string.Join(",", table.perkUpgrades.Select(s => string.Join(" ", s.perks.Select(p => p.name)))));
    }

    [Theory]
    [InlineData(100f, 0.499f, 149)]
    [InlineData(100f, 0f, 100)]
    [InlineData(0f, 5f, 0)]
    public void Maximum_hit_points_drop_the_fraction(float baseHp, float modifier, int shown)
    {
        // The null entry has to be skipped, and the damage modifier must not leak into the hit
        // points. A base of 100 with 0.499 gives 149.9, which the cast cuts to 149 where rounding
        // would give 150.
        var perks = new List<Perk?> { new MaxHpBasePerk { value = baseHp }, null, new MaxHpModifierPerk { value = modifier }, new DamageModifierPerk { value = 9f } };
        Assert.Equal(shown, (int)PerkManager.PerkCalculator.Calculate<IMaxHpBase, IMaxHpModifier>(perks));
        Assert.Equal(9f, PerkManager.PerkCalculator.Get<IDamageModifier>(perks));
    }

    [Fact]
    public void The_perk_table_finds_by_id_and_serial_and_converts_keeping_duplicates()
    {
        var table = new PerkProviderTable
        {
            perkProviders =
            [
                new DamageBasePerkProvider { perk = { _perkId = A, value = 2 } },
                new DamageBasePerkProvider { perk = { _perkId = A, value = 5 } },
                new MaxHpBasePerkProvider { perk = { _perkId = B } },
            ],
        };
        var log = new Log();
        // Two providers share this id, and the first in the array wins with its value of 2.
        Assert.Equal(2f, ((IFloatProvider)table.GetPerkById(A)!).Get());
        Assert.Null(table.GetPerkById(C));
        // Serial 1 is asked for twice and comes back twice; 40 matches nothing, so it is left out
        // and logged.
        Assert.Equal([A, A, B], table.Convert([1, 1, 40, 2], log));
        Assert.True(log.Contains("could not find perk with serial number: 40"));
    }

    [Theory]
    [InlineData("[CHARACTER_NAME] and [CHARACTER_NAME]", "Help", "Gus and Gus")]
    [InlineData("<color=#[CHARACTER_NAME_COLOR]>[PERK_NAME]</color>: [HELP_TEXT]", "Helps", "<color=#F2B134>Grit</color>: Helps")]
    [InlineData("[HELP_TEXT]", "by [CHARACTER_NAME]", "by Gus")]
    [InlineData("no marks", "Help", "no marks")]
    public void The_special_perk_text_replaces_each_mark_in_order(string template, string helpText, string shown)
    {
        var perk = new MetaPerkSettings { perkName = "Grit", helperText = helpText };
        var hero = new MetaPlayerCharacterUISettings { characterName = "Gus", infoBoxNameColor = "#f2b134" };
        // Help text goes in before the hero's name is replaced, so a name mark inside it is filled
        // too. The colour loses its own "#", which the template already has, and is shown in
        // capitals.
        Assert.Equal(shown, UISpecialPerkInfo.FillTemplate(template, perk, hero));
    }
}
