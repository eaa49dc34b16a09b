using _Wickerby.Scripts.Core;
using _Wickerby.Scripts.Core.Data.Loot;
using _Wickerby.Scripts.Core.Enemy;
using _Wickerby.Scripts.Core.Level;
using _Wickerby.Scripts.Core.LevelLoot;
using _Wickerby.Scripts.Meta.Data.Currency;
using _Wickerby.Scripts.Meta.Managers;
using Game.Tests.Support;

namespace Game.Tests.run.loot;

/// <summary>
/// The room test's room with the fixture's drop tables (a coin amount, 2 upgrade materials and two items
/// that take turns, drawn at every kill) and a player level set before the run: the kills' drops by level,
/// the pickups lying, flying to the hero at the room's clear and touched one by one, and the exit that
/// commits the room's currencies and items to the stored run record.
/// </summary>
public class RoomLootTests
{
    private static HeroRoom LootRoom(int playerLevel) => new(beforeTheRun: game =>
    {
        var set = game.Content.Set;
        game.Contexts.Container.Resolve<CoreLaunchConfig>().worldSettings!.monsterDropTableCollection = set.Get<MonsterDropTableCollection>("default");
        var data = game.Contexts.Container.Resolve<IPlayerDataService>();
        data.SetupWallet(game.Content.Currencies);
        data.SetAccountBalance(new CurrencyValue(playerLevel, game.Content.CurrencyBindings.playerLevel));
    });

    private static void KillUntilClear(HeroRoom room)
    {
        var registry = room.Container.Resolve<MonsterRegistry>();
        room.Until("every wave is killed and the room clears", () =>
        {
            foreach (var m in registry.Items.OfType<MonsterActorFacade>().Where(m => m.isEntryComplete).ToList())
                MonsterShots.Shoot(m);
            return room.Room.HasStartedEndOfLevel;
        }, 1800);
    }

    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(1, 1, 0)]
    [InlineData(2, 1, 1)]
    public void Each_kill_scatters_five_coins_and_its_table_drops_by_the_player_level_and_the_exit_commits_them(int level, int itemsPerKill, int stacksPerKill)
    {
        using var room = LootRoom(level);
        var loot = room.Container.Resolve<LootDropManager>();
        var pickups = room.Container.Resolve<LootRegistry>();
        var spawned = new List<LevelLootItem>();
        pickups.onItemAdded += spawned.Add;
        var events = new List<string>();
        room.Pmc.onStartPickupEndOfLevelLoot += () => events.Add("start " + pickups.Count);
        room.Pmc.onCompletePickupEndOfLevelLoot += () => events.Add("complete " + pickups.Count);
        Assert.Equal(level > 0, loot.IsItemDropsAllowed);
        Assert.Equal(level > 1, loot.IsUpgradeItemDropsAllowed);

        // Kill the first wave by hand: the pickups lie on the floor, solid and without a trail.
        var first = room.Container.Resolve<MonsterRegistry>().Items.OfType<MonsterActorFacade>().ToList();
        foreach (var m in first)
            MonsterShots.Shoot(m);
        int kills = first.Count;
        Assert.Equal(kills * (5 + itemsPerKill + stacksPerKill), pickups.Count);
        Assert.Equal(kills * 5, spawned.Count(p => p.Equipable is null));
        Assert.Equal(kills * itemsPerKill, loot.ActiveItemDrops.Count);
        room.H.Sim.Step(90);
        Assert.All(pickups.Items, p => Assert.False(p.IsBeingPickedUp || p._myHitShape2D.IsTrigger));
        Assert.Empty(events);

        KillUntilClear(room);
        kills = loot.LootingKills;
        Assert.Equal(kills * (5 + itemsPerKill + stacksPerKill), spawned.Count);
        var coins = loot.ActiveCurrencyDrops.Where(c => c.currencyId.ShortId == "coins").ToList();
        Assert.Equal(kills, coins.Count);
        Assert.All(coins, c => Assert.InRange(c.value, 10, 100));
        Assert.Equal(kills * stacksPerKill, loot.ActiveCurrencyDrops.Count(c => c.currencyId.ShortId == "upgrade_materials"));
        var items = loot.ActiveItemDrops.Select(i => i.itemId.ShortId).ToList();
        Assert.Equal(kills * itemsPerKill, items.Count);

        // At the clear every pickup turns into a flying trigger; the last one touched ends the pick-up.
        room.Until("the room's pickups start flying", () => events.Count > 0, 300);
        Assert.Equal("start " + spawned.Count, events[0]);
        Assert.All(pickups.Items, p => Assert.True(p.IsBeingPickedUp && p._myHitShape2D.IsTrigger && p._trail!.Emitting));
        room.Until("every pickup reaches the hero", () => pickups.IsEmpty, 300);
        Assert.Equal(["start " + spawned.Count, "complete 0"], events);
        Assert.Single(room.H.Runtime.Log.Lines, l => l.Text == LevelLootItemManager.AllItemsPickedUpMessage);

        // The stored run record sums each currency, in the order the room gained them.
        var pending = loot.ActiveCurrencyDrops.GroupBy(c => c.currencyId.ShortId).Select(g => (g.Key, g.Sum(c => c.value))).ToList();
        var level0 = room.Room;
        room.Until("the exit door opens", () => level0.ExitDoor?.IsOpen == true, 300);
        var door = level0.ExitDoor!.Transform.Position;
        room.View.Rigidbody.Teleport(new System.Numerics.Vector2(door.X, door.Y + 1f));
        room.View.Transform.Position = door + new System.Numerics.Vector3(0f, 1f, 0f);
        room.Until("the room is committed", () => loot.CommittedRooms.Count == 1, 600);
        var data = room.H.Game.Contexts.Container.Resolve<IPlayerDataService>();
        Assert.Equal(pending, data.GetCurrencyDroppedInCore().Select(e => (e.id, e.value)).Where(e => e.id != "player-xp").ToList());
        Assert.Equal(items, data.GetItemsCollectedInCore().Select(i => i.itemId).ToList());
        Assert.Empty(loot.ActiveCurrencyDrops);
        Assert.Empty(loot.ActiveItemDrops);
    }

    [Fact]
    public void A_pickup_used_again_and_again_keeps_its_templates_weight()
    {
        using var room = LootRoom(2);
        var manager = room.Container.Resolve<LevelLootItemManager>();
        for (int i = 0; i < 60; i++)
        {
            var item = manager.CreateGenericItem(room.View.Transform.Position + new System.Numerics.Vector3(0f, 6f, 0f));
            Assert.InRange(item._myBody2D.GravityScale, item.templateGravityScale * LevelLootItemManager.ItemGravityFactorMin, item.templateGravityScale);
            item.Dispose();
        }
    }
}
