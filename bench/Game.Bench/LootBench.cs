using System.Diagnostics;
using System.Numerics;
using _Wickerby.Scripts.Core.Data.Loot;
using _Wickerby.Scripts.Core.LevelLoot;
using _Wickerby.Scripts.Core.Player;
using _Wickerby.Scripts.Meta.Data.Currency;
using _Wickerby.Scripts.Meta.Items;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.Runtime;

/// <summary>
/// "loot": in the room test's room, cycles of 3 s: for 2 s a kill every 4 frames (30 kills) scatters its 5
/// coins and draws the world's three drop tables, an upgrade stack and an item pickup each; then the room is
/// "cleared" and every pickup flies to the hero and is touched. So 150 coins and 60 item pickups lie, fly and
/// return to their pools every cycle. Time per frame (step and draw, median and p99) and bytes per frame
/// outside the physics step, which must be 0 once the pools are warm.
/// </summary>
internal static class LootBench
{
    private const float Dt = 1f / 60f;
    private const int Cycle = 180;
    private const int KillEvery = 4;
    private const int KillFrames = 120;

    public static int Run()
    {
        using var launch = RoomTestLaunch.Start(Dt);
        if (launch.Hero is not { } hero)
            return 2;
        var container = launch.Container;
        var manager = container.Resolve<LevelLootItemManager>();
        var registry = container.Resolve<LootRegistry>();
        var random = container.Resolve<GameRandom>();
        var tables = launch.Game.Content.Set.Get<MonsterDropTableCollection>("default").droptables.Select(t => new MonsterDropTable(t, random)).ToArray();
        var upgrade = new CurrencyValue(2, launch.Game.Content.Set.Get<_Wickerby.Data.Id.CurrencyId>("upgrade-materials"));
        var item = new Item { itemId = launch.Game.Content.Set.Get<_Wickerby.Data.Id.TrinketId>("g1"), rarityId = launch.Game.Content.Set.Get<_Wickerby.Data.Id.RarityId>("rare") };
        hero.BehaviourTreeBlackboard.Set("allowedToFire", false);
        var at = hero.Transform.Position + new Vector3(12f, 6f, 0f);
        var renderer = new NullRenderer();
        var peak = 0;
        var picked = 0;
        registry.onItemRemoved += _ => picked++;

        void Frame(int frame)
        {
            var t = frame % Cycle;
            if (t < KillFrames && t % KillEvery == 0)
            {
                manager.SpawnCoins(LootDropManager.CoinsPerKill, at);
                foreach (var table in tables)
                    table.Take();
                manager.SpawnStackableItem(upgrade, at);
                manager.SpawnItem(item, at);
            }
            else if (t == KillFrames && manager.HasItemsToPickUp)
            {
                manager.PickupAllItemsInLevel();
            }

            peak = Math.Max(peak, registry.Count);
            launch.Runtime.Step(Dt);
            launch.Runtime.Draw(renderer);
        }

        const int warmup = Cycle * 10;
        const int measured = Cycle * 30;
        for (var i = 0; i < warmup; i++)
            Frame(i);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        var times = new long[measured];
        launch.Physics.Bytes = 0;
        picked = 0;
        peak = 0;
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < measured; i++)
        {
            var start = Stopwatch.GetTimestamp();
            Frame(i);
            times[i] = Stopwatch.GetTimestamp() - start;
        }

        var total = GC.GetAllocatedBytesForCurrentThread() - before;
        var outside = total - launch.Physics.Bytes;
        var us = times.Select(t => t * 1_000_000.0 / Stopwatch.Frequency).Order().ToArray();
        var perFrame = (double)outside / measured;
        var allPicked = picked == measured / Cycle * (KillFrames / KillEvery) * 7;
        Console.WriteLine($"loot: {measured} frames, {measured / Cycle} cycles of 30 kills in 2 s (up to {peak} pickups at once, {picked} picked up)");
        Console.WriteLine($"time per frame: median {us[us.Length / 2]:0.0} us, p99 {us[(int)(us.Length * 0.99)]:0.0} us");
        Console.WriteLine($"bytes per frame outside the physics step: {perFrame:0.##} (goal 0: {(outside == 0 ? "met" : "NOT MET")})");
        Console.WriteLine($"every pickup reaches the hero each cycle: {(allPicked ? "met" : "NOT MET")}");
        return outside == 0 && allPicked ? 0 : 1;
    }
}
