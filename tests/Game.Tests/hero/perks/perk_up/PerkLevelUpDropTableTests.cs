/*
 * Exercises PerkLevelUpDropTable with small tables built in code. A CombatRig supplies the
 * PerkManager that requirements are checked against, so adding a perk to the rig can unlock a drop
 * in a table that already exists. Drawing does not use up a drop: a family moves on only when
 * ConsumeIfRequired is called with the drop that was taken.
 */
using _Wickerby.Data.Id;
using _Wickerby.Scripts.Core.Perks;
using _Wickerby.Scripts.Core.Player;
using Engine.Mathematics;
using Game.Tests.Support.Combat;

namespace Game.Tests.hero.perks.perk_up;

/// <summary>
/// The perk-up table over a small fixture of families (perks "a" to "h"): only family heads are offered,
/// consumption moves a family on and removes an emptied one, requirements hold a head back, an offer takes
/// three different families and runs short with none entries.
/// </summary>
public class PerkLevelUpDropTableTests
{
    private static readonly string[] Names = ["a", "b", "c", "d", "e", "f", "g", "h"];

    private readonly Dictionary<string, PerkId> ids = Names.ToDictionary(n => n, n => new PerkId { name = n });
    private readonly CombatRig rig;

    /// <summary>
    /// Puts all eight perks in the rig's table under the same ids the drops use, so a test can
    /// grant any of them by id.
    /// </summary>
    public PerkLevelUpDropTableTests()
    {
        rig = new CombatRig(r => r.Table.AddRange(Names.Select(n =>
        {
            var provider = new DamageBasePerkProvider { name = n };
            provider.perk.SetPerkIdFromEditor(ids[n]);
            return (AbstractPerkProvider)provider;
        })));
    }

    /// <summary>
    /// A drop counts as having a requirement only when one is passed; otherwise the flag is off and
    /// an empty check fills the field.
    /// </summary>
    private PerkDropTableSettings.PerkDrop Drop(string name, bool consumable = true, float weight = 1f, PerkRequirementCheck? requirement = null) => new()
    {
        PerkId = ids[name],
        isConsumable = consumable,
        weight = weight,
        hasRequirement = requirement is not null,
        perkRequirementCheck = requirement ?? new(),
    };

    private PerkLevelUpDropTable Table(int seed, params PerkDropTableSettings.PerkDrop[][] families) => new(
        new PerkDropTableSettings { drops = [.. families.Select(f => new PerkDropTableSettings.PerkFamily { PerkDrops = f })] },
        rig.Perks,
        new GameRandom(seed));

    /// <summary>
    /// Writes an offer in its order with "-" for a none entry, as in "d,-,-".
    /// </summary>
    private static string Names3(List<PerkDropTableSettings.PerkDrop?> offer) => string.Join(",", offer.Select(d => d?.PerkId.name ?? "-"));

    [Fact]
    public void A_family_offers_only_its_first_unconsumed_perk_and_leaves_the_table_when_its_last_is_taken()
    {
        var table = Table(1, [Drop("a"), Drop("b"), Drop("c")], [Drop("d", consumable: false)]);
        var seen = new List<string>();
        for (var i = 0; i < 3; i++)
        {
            var offer = table.GetThree();
            // Two families can fill only two of the three places.
            Assert.Equal("-", offer[2]?.PerkId.name ?? "-");
            var chain = offer.Single(d => d is not null && d.PerkId.name != "d")!;
            seen.Add(chain.PerkId.name);
            table.ConsumeIfRequired(chain);
            // Drop d is not consumable, so this call must leave its family in the table for the
            // next round.
            table.ConsumeIfRequired(offer.Single(d => d?.PerkId.name == "d"));
        }

        Assert.Equal(["a", "b", "c"], seen);
        Assert.Equal(1, table.FamilyCount);
        Assert.Equal("d,-,-", Names3(table.GetThree()));
    }

    [Fact]
    public void A_requirement_holds_its_perk_back_until_it_is_met_and_one_over_an_empty_list_never_is()
    {
        var both = new PerkRequirementCheck { checkMode = CheckMode.HaveAll, perkIds = [ids["a"], ids["b"]] };
        var none = new PerkRequirementCheck { checkMode = CheckMode.HaveAtleastOne, perkIds = [] };
        var table = Table(2, [Drop("e", requirement: both)], [Drop("f", requirement: none)], [Drop("g")]);
        // Neither e nor f may be offered yet, and having only one of the two perks e needs changes
        // nothing below.
        Assert.Equal("g,-,-", Names3(table.GetThree()));
        rig.Perks.AddPerkAndNotify(ids["a"], PerkRewardLocation.PerkLevelUp);
        Assert.Equal("g,-,-", Names3(table.GetThree()));
        rig.Perks.AddPerkAndNotify(ids["b"], PerkRewardLocation.PerkLevelUp);
        // Sorted because the draw decides which of the two comes first; f stays out for good.
        Assert.Equal(["e", "g"], table.GetThree().Where(d => d is not null).Select(d => d!.PerkId.name).Order());
    }

    [Fact]
    public void An_offer_is_three_different_families_and_weights_set_how_often_a_family_is_drawn()
    {
        var table = Table(3, [Drop("a", weight: 3f)], [Drop("b")], [Drop("c")], [Drop("d")], [Drop("e")]);
        // Nothing is consumed, so all five families stay available for each of the 50 offers.
        for (var i = 0; i < 50; i++)
            Assert.Equal(3, table.GetThree().Select(d => d!.PerkId.name).Distinct().Count());

        var two = Table(4, [Drop("a", weight: 3f, consumable: false)], [Drop("b", consumable: false)]);
        var draws = Enumerable.Range(0, 4000).Select(_ => two.GetOne(null)!.PerkId.name).ToList();
        // Weights 3 and 1 should give about 3000 draws of a to 1000 of b. The band allows roughly
        // 2889 to 3091 draws of a, and the fixed seed keeps the outcome the same on each run.
        Assert.InRange(draws.Count(n => n == "a") / (float)draws.Count(n => n == "b"), 2.6f, 3.4f);
    }

    [Fact]
    public void A_family_without_drops_is_left_out_and_an_empty_table_offers_none()
    {
        var table = Table(5, [], [Drop("h")]);
        Assert.Equal(1, table.FamilyCount);
        var empty = Table(5);
        Assert.Null(empty.GetOne(null));
        // The offer still has three entries, so callers must expect null in any place.
        Assert.Equal("-,-,-", Names3(empty.GetThree()));
    }
}
