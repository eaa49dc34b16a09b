using _Wickerby.Scripts.Core;
using _Wickerby.Scripts.Core.Perks;
using _Wickerby.Scripts.Core.Player;
using Engine.Content;
using Game.Tests.Support;
using Game.Tests.Support.Perks;

namespace Game.Tests.hero.perks;

/// <summary>
/// Every perk the shipped content can grant does something in a run: run code reads its value or looks for
/// its id while the room test is played with all of them gained, as perk-ups would give them.
/// </summary>
public class PerkReceiptTests
{
    /// <summary>Perks whose only receivers arrive with room loot; each has to leave this list once it is received.</summary>
    private static readonly Dictionary<string, string> AwaitingRoomLoot = new()
    {
        ["room-xp-reward"] = "the room commit reads the room experience",
    };

    [Fact]
    public void Every_perk_the_content_can_grant_is_read_or_looked_for_by_the_run()
    {
        var receipts = new PerkReceipts();
        List<AbstractPerkProvider> grantable = [];
        using var room = new HeroRoom(startingPerks: [], beforeTheRun: game =>
        {
            var set = game.Content.Set;
            grantable = Grantable(set, game.Content.RoomTest.weaponConfiguration!);
            foreach (var table in set.All<PerkProviderTable>())
            {
                var missing = grantable.Where(p => table.GetPerkById(p.PerkId) is null);
                table.perkProviders = [.. table.perkProviders.Where(p => p?.Perk is not null).Concat(missing).Select(receipts.ProviderFor)];
            }

            // Coin drops read the coin bonus: the room test's own world has no drop tables.
            game.Contexts.Container.Resolve<_Wickerby.Scripts.Core.CoreLaunchConfig>().worldSettings!.monsterDropTableCollection =
                set.Get<_Wickerby.Scripts.Core.Data.Loot.MonsterDropTableCollection>("default");

            // The hero holds every perk from the start (between markers), the weapon's own perks among them.
            var test = game.Content.RoomTest;
            test.playerCharacterConfiguration!.attributes!.specificPerkProviders = receipts.HeroListOf(grantable.Select(p => p.Perk!));
            test.playerCharacterConfiguration.attributes.sharedPerksProviders = [];
            if (test.weaponConfiguration?.behaviour is { } weapon)
            {
                weapon.specificPerkProviders = [];
                weapon.sharedPerksProviders = [];
            }
        });
        var board = room.View.BehaviourTreeBlackboard;
        room.Until("the room allows firing", () => board.Get<bool>("allowedToFire"));

        var perks = room.Container.Resolve<PerkManager>();
        foreach (var provider in grantable)
            perks.AddPerkAndNotify(provider.PerkId, PerkRewardLocation.PerkLevelUp);

        // Then a fight of 15 s: each second a new monster before the hero takes a shot and touches the hero
        // (whatever shield or dodge a perk gives, some of the touches land).
        board.Set("allowedToFire", false);
        var damage = room.Container.Resolve<DamageManager>();
        for (int second = 0; second < 15; second++)
        {
            var monster = HeldFireRoom.Place(room, "ground-ranged", room.X + 6f, room.Y + 3f);
            room.H.Sim.Step(30);
            room.View.AimTarget!.SetTarget(monster);
            room.H.Sim.Step();
            room.Pmc.FireWeapon();
            damage.HandlePlayerCollidedWithMonster(room.Pmc, monster, null);
            room.H.Sim.Step(29);
        }

        var unreceived = grantable.Where(p => !receipts.WasRead(p.Perk!) && !receipts.WasLookedUp(p.Perk!)).Select(p => p.name).ToList();
        var withoutReceiver = unreceived.Except(AwaitingRoomLoot.Keys).ToList();
        var arrived = AwaitingRoomLoot.Keys.Except(unreceived).ToList();
        Assert.True(withoutReceiver.Count == 0, "nothing in a run reads or looks for these perks: " + string.Join(", ", withoutReceiver));
        Assert.True(arrived.Count == 0, "these perks are received now; take them off the waiting list: " + string.Join(", ", arrived));
    }

    [Fact]
    public void Gaining_the_content_s_health_perk_heals_the_hero_by_its_heal_power_times_the_maximum()
    {
        using var room = new HeroRoom(startingPerks: []);
        var perks = room.Container.Resolve<PerkManager>();
        var health = room.H.Game.Content.Set.Get<AbstractPerkProvider>("run/health");
        float max = room.Pmc.GetMaxHitPoints();
        room.Pmc.TakeDamage(max * 0.6f);

        perks.AddPerkAndNotify(health.PerkId, PerkRewardLocation.PerkLevelUp);

        Assert.Equal(max * (0.4f + 0.25f), room.Pmc.hp, 3);
        Assert.Equal(0.25f * max, perks.CalculateHpGivenFromHealthPerk(), 3);
    }

    /// <summary>
    /// The perks of every perk table (perk-ups and the meta's grants go through them), every hero's, and the room
    /// test's weapon's. A hero carries one weapon: the other weapons' own perks are of the kinds that weapon
    /// brings (checked here), read the same way, and all of them at once would add up to no weapon at all.
    /// </summary>
    private static List<AbstractPerkProvider> Grantable(ContentSet set, WeaponConfiguration carried)
    {
        static IEnumerable<AbstractPerkProvider> Own(WeaponConfiguration w) =>
            w.behaviour is { } b ? b.specificPerkProviders.Concat(b.sharedPerksProviders).Where(p => p?.Perk is not null) : [];
        var kinds = Own(carried).Select(p => p.GetType()).ToHashSet();
        foreach (var weapon in set.All<WeaponConfiguration>())
            Assert.All(Own(weapon), p => Assert.True(kinds.Contains(p.GetType()), $"{p.name} of {weapon.name} is a {p.GetType().Name}, a kind the room test's weapon does not bring"));

        return set.All<PerkProviderTable>().SelectMany(t => t.perkProviders)
            .Concat(set.All<PlayerCharacterConfiguration>().SelectMany(h => h.attributes is { } a ? a.specificPerkProviders.Concat(a.sharedPerksProviders) : []))
            .Concat(Own(carried))
            .Where(p => p?.Perk is not null)
            .Distinct()
            .ToList();
    }
}
