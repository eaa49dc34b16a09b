/*
 * Starts the game in its meta scene on a stored state made by LargeState, takes the
 * BreadcrumbManager from that scene's container and calls its Refresh in a loop, timing each call.
 * No frame is stepped or drawn, so the figures are those of the refresh alone. After the timed
 * loop each count is run once by itself to show its share of the bytes. Only the p99 time decides
 * the exit code; the bytes are just printed.
 */
using System.Diagnostics;
using _Wickerby.Scripts.Boot;
using _Wickerby.Scripts.Installer;
using _Wickerby.Scripts.Meta.Breadcrumbs;
using _Wickerby.Scripts.Meta.Data;
using Engine.Audio;
using Engine.Injection;
using Engine.Runtime;
using Engine.Storage;

/// <summary>
/// One recount of the eleven meta dots (what every claim, purchase and currency change costs, several times for a
/// claim of several currencies) in the real meta scene over a large stored state: 300 items, every hero, both
/// campaigns played, every achievement chain part-way. Prints the median and p99 time and the bytes per refresh,
/// and where the bytes go. Exits with 1 when the p99 passes the goal of 1 ms.
/// </summary>
internal static class MetaDotsBench
{
    private const int Refreshes = 5_000;

    public static int Run()
    {
        var store = new MemoryPreferenceStore();
        // The state goes into the store before the game starts on that store, so the scene comes
        // up with it already there.
        RawGameState.Save(store, LargeState());
        // Nothing here advances the manual clock, so every refresh sees the same moment and runs
        // can be compared.
        var runtime = new Runtime(new ManualClock(new DateTime(2026, 3, 14, 9, 30, 0)), new HeadlessPlatform())
        {
            App = new AppInfo { Version = "1.0.0" },
            Preferences = store,
            Audio = new RecordingAudio(),
        };
        // A fresh directory name per run keeps two benches running at once apart; the finally
        // block removes it even when the start or a refresh throws.
        var data = Path.Combine(Path.GetTempPath(), "ostrand-bench-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(data);
        try
        {
            OstrandGame.Start(runtime, new GameOptions { DataDirectory = data, StartScene = SceneNames.Meta, Seed = 7 });
            var dots = ((DiContainer)runtime.Scenes.ActiveScene!.Context!).Resolve<BreadcrumbManager>();
            // Uncounted refreshes first, so that one-time costs such as JIT compilation do not
            // land in the measured ones.
            for (var i = 0; i < 200; i++)
                dots.Refresh();

            var ticks = new long[Refreshes];
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < Refreshes; i++)
            {
                var start = Stopwatch.GetTimestamp();
                dots.Refresh();
                ticks[i] = Stopwatch.GetTimestamp() - start;
            }

            // Read before the sorting and printing, whose own allocations would otherwise be
            // counted as the refreshes'.
            var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            Array.Sort(ticks);
            var median = Micro(ticks[Refreshes / 2]);
            // With 5,000 sorted samples this is index 4,950, so 49 slower refreshes may lie above
            // it without failing the bench.
            var p99 = Micro(ticks[Refreshes * 99 / 100]);
            Console.WriteLine($"meta dots refresh, 300 items: median {median:0.0} us, p99 {p99:0.0} us, {(double)allocated / Refreshes:0} bytes per refresh "
                + $"(fuses {dots.AvailableFusesCount}, achievements {dots.NumberOfClaimableAchievementsAvailable})");
            // Where the bytes of one refresh go, count by count.
            foreach (var (name, count) in new (string, Func<int>)[]
            {
                ("rewards", dots.CountClaimableRewards), ("campaigns", dots.CountNewPlayableCampaigns), ("fuses", dots.CountAvailableFuses),
                ("slots", dots.CountEmptySlotsThatHasAvailbeItems), ("heroes", dots.CountUpgradableCharacters), ("equipped", dots.CountEquippedItemsThatCanBeUpgraded),
                ("perma", dots.CountNumberOfPlayerUpgradesAvailable), ("gift", dots.CountNumberOfDailyLoginGiftsAvailable),
                ("achievements", dots.CountNumberOfClaimableAchievementsAvailable), ("quests", dots.CountNumberOfClaimableDailyQuestsAvailable), ("day2", dots.CountNumberOfDay2GiftsAvailable),
            })
            {
                // The array of delegates is already built here, so its bytes stay out of the
                // difference. This is a single call per count, not an average.
                var b = GC.GetAllocatedBytesForCurrentThread();
                count();
                Console.WriteLine($"  {name}: {GC.GetAllocatedBytesForCurrentThread() - b} bytes");
            }

            // The limit is in microseconds, and a p99 of exactly 1,000 misses it.
            return p99 < 1000 ? 0 : 1;
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    private static double Micro(long ticks) => ticks * 1_000_000.0 / Stopwatch.Frequency;

    /// <summary>
    /// Builds the same state on every call, with no randomness. The equipped indexes fit the order
    /// of the items added below: positions 0, 5 and 9 hold w1, a1 and g1, so changing the order of
    /// kinds changes what stands there.
    /// </summary>
    private static RawGameState LargeState()
    {
        string[] kinds = ["w1", "w2", "w3", "w4", "w5", "a1", "a2", "a3", "a4", "g1", "g2", "g3", "g4", "t1", "t2", "t3"];
        var state = new RawGameState
        {
            hasAcceptedTermsOfUse = true,
            selectedCharacterId = "Gus",
            globalRunCount = 40,
            playerUpgradeLevel = 12,
            equippedWeaponIndex = 0,
            equippedArmorIndex = 5,
            equippedTrinket1Index = 9,
        };
        state.claimedMilestoneIds.AddRange(["milestone_tutorial_complete", "milestone_loadout_unlocked"]);
        foreach (var hero in new[] { "Gus", "vela", "rook", "nettle" })
            state.characters.Add(new RawCharacter(hero, 6));
        // The three values step at different rates: item 37 is kind 5 (a1) with 37 / 16 % 4 = 2
        // and 37 % 5 = 2. The combination repeats only after 320 items, so all 300 differ.
        for (var i = 0; i < 300; i++)
            state.items.Add(new RawItem(kinds[i % kinds.Length], i / kinds.Length % 4, i % 5));
        state.campaignStats.Add(new RawCampaignStat("campaign_world_1", 30));
        state.campaignStats.Add(new RawCampaignStat("campaign_world_2", 14));
        state.claimedRewardIds.AddRange(["reward_achievement_rooms_cleared_1", "reward_achievement_hero_level_1", "reward_achievement_player_upgrades_1"]);
        state.walletEntries.Add(new RawWalletEntry("coins", 50_000, null));
        state.walletEntries.Add(new RawWalletEntry("upgrade_materials", 400, null));
        return state;
    }
}
