/*
 * Writes a well-filled state through the file store, mutates the JSON body on disk and launches
 * the player data and wallet over the result. Check then takes one of two paths. If the launch set
 * a file aside, the mutated bytes must still be found in the folder. Otherwise the state was used,
 * and the next save must hold the same items and heroes and a run count one higher. The mutated
 * body gets either a matching checksum header or the old one, so that both the file check and the
 * state check are exercised.
 */
using System.Text;
using _Wickerby.Scripts.Content;
using _Wickerby.Scripts.Core.Tombstone;
using _Wickerby.Scripts.Meta.Data;
using _Wickerby.Scripts.Meta.Data.Currency;
using _Wickerby.Scripts.Meta.Managers;
using CsCheck;
using Engine.Diagnostics;
using Engine.Injection;
using Engine.Runtime;
using Engine.Storage;
using Ostrand.Tests;
using Signal;
using Game.Tests.Support;

namespace Game.Tests.foundation.playerdata;

/// <summary>
/// A played state file, mutated as outside input goes wrong, then launched through the real store, player
/// data and wallet: nothing throws; a state that was not used still has its bytes somewhere in the data
/// folder, and a state that was used carries the player's inventory and heroes into the next save.
/// </summary>
public sealed class StoredStatePropertyTests
{
    private const string Key = RawGameState.GameStateV1Key;
    /// <summary>
    /// Loaded once, on first use, and shared by all cases, since loading the content for each
    /// generated case would be slow.
    /// </summary>
    private static readonly Lazy<GameContent> Content = new(() => FixtureContent.Load());

    [Fact]
    [Trait("Category", PropertyRun.Category)]
    public void A_mutated_state_file_never_throws_and_its_bytes_are_kept()
    {
        // Each case is a mutation and two switches: whether the header is made to match the
        // mutated body, and whether an older save came first.
        var gen = Gen.Select(JsonMutation.Gen, Gen.Bool, Gen.Bool);
        PropertyRun.ForAll(gen, c =>
        {
            var (mutation, keepChecksum, withBackup) = c;
            // The random name gives each case its own folder, so files set aside by one case
            // cannot satisfy another.
            var folder = Path.Combine(Path.GetTempPath(), "ostrand-state-" + Guid.NewGuid().ToString("N"));
            try
            {
                Check(folder, mutation, keepChecksum, withBackup);
            }
            finally
            {
                Directory.Delete(folder, recursive: true);
            }
        });
    }

    /// <summary>
    /// Runs one case: save, mutate, launch, then judge the folder by what the launch left in it.
    /// Any exception thrown on the way fails the property.
    /// </summary>
    private static void Check(string folder, (int, uint, uint, uint) mutation, bool keepChecksum, bool withBackup)
    {
        var clock = new ManualClock(new DateTime(2026, 3, 14, 9, 30, 0));
        var log = new Log();
        var store = new FilePreferenceStore(folder, log, clock);
        // An earlier save gives the second one a previous version to back up. Its run count of 1
        // differs from the 12 of the played state, so the two can be told apart.
        if (withBackup)
        {
            store.SetString(Key, RawGameState.Serialize(new RawGameState { globalRunCount = 1 }));
            store.Save();
        }

        store.SetString(Key, RawGameState.Serialize(PlayedState(clock.Now)));
        store.Save();

        var file = Path.Combine(folder, Key + ".pref");
        var bytes = File.ReadAllBytes(file);
        // The header ends at the first newline and only the JSON after it is mutated. A header of
        // "sha256 ", 64 hex digits and a newline takes 72 bytes, so the body starts at index 72.
        var body = bytes[(Array.IndexOf(bytes, (byte)'\n') + 1)..];
        var mutated = JsonMutation.Apply(body, mutation);
        // With a fresh checksum the mutation gets past the file check and reaches the state
        // reader. With the old header the changed body no longer matches its checksum.
        byte[] written = keepChecksum ? WithChecksum(mutated) : [.. bytes[..(Array.IndexOf(bytes, (byte)'\n') + 1)], .. mutated];
        File.WriteAllBytes(file, written);

        Launch(folder, clock, log);

        // There are two places to look: ".damaged-" files for a file that was refused as a whole,
        // and the ".backup.pref" file for a state whose content was unusable.
        var setAside = Directory.GetFiles(folder).Any(f => f.Contains(".damaged-", StringComparison.Ordinal) || f.EndsWith(".backup.pref", StringComparison.Ordinal));
        if (setAside)
        {
            Assert.True(IsKept(folder, written), "the state file's bytes are not in the data folder any more");
            return;
        }

        // An empty stored text is no state at all: a new player starts, nothing was there to keep.
        if (mutated.Length == 0)
            return;
        // Parses the mutated text again as the launch received it, before any repair, to compare
        // with what was saved afterwards.
        var read = RawGameState.FromString(Encoding.UTF8.GetString(mutated));
        // A new store reads the folder from disk, so the comparison sees what was really saved and
        // not what the launch held in memory.
        var saved = RawGameState.FromString(new FilePreferenceStore(folder, new Log(), clock).GetString(Key));
        Assert.Equal(read.items.Select(i => i.itemId), saved.items.Select(i => i.itemId));
        // The launch drops a repeated hero and keeps the first, so repeats are removed from the
        // expected side too. Items are compared above with their repeats.
        Assert.Equal(read.characters.Select(c => c.characterId).Distinct(), saved.characters.Select(c => c.characterId));
        // A negative count is repaired to 0 before the launch adds one: 12 becomes 13, and -3
        // becomes 1.
        Assert.Equal(Math.Max(0, read.globalRunCount) + 1, saved.globalRunCount);
    }

    /// <summary>
    /// Builds the objects of a launch over the folder and calls the getters that a mutated value
    /// could upset. It must end with a change, because the caller compares the saved state.
    /// </summary>
    private static void Launch(string folder, IClock clock, Log log)
    {
        var store = new FilePreferenceStore(folder, log, clock);
        var playerData = new LocalPlayerData(store, clock, log);
        var signals = new SignalBus();
        signals.DeclareSignal<CurrencyRecharge>();
        signals.DeclareSignal<CurrencyChanged>();
        var wallet = new TickableWalletManager(signals, playerData, Content.Value.Currencies, clock);
        wallet.Tick();

        var items = playerData.GetInventoryItems();
        // An index of -1 means that nothing is equipped. Any other index must lie inside the item
        // list, or the lookup throws and fails the case.
        foreach (var index in new[] { playerData.GetEquippedWeaponIndex(), playerData.GetEquippedArmorIndex(), playerData.GetEquippedTrinket1Index(), playerData.GetEquippedTrinket2Index(), playerData.GetEquippedTombstoneIndex() })
        {
            if (index >= 0)
                Assert.NotNull(items[index].itemId);
        }

        foreach (var config in Content.Value.Currencies.currencyConfigs)
            Assert.True(wallet.GetCurrencyBalance(config.CurrencyId) >= 0);
        Assert.All(playerData.GetOwnedCharacters(), c => Assert.NotNull(c.characterId));
        // The results of these reads are ignored; they only have to return without throwing on
        // mutated tombstones and dates.
        playerData.GetTombstoneDataForLevelInWorld("room 3", "w1");
        playerData.GetLastCoreAdReviveTime();
        playerData.GetDailyQuestStartTme();
        // This change triggers the save that Check reads back, and accounts for the one it adds to
        // the expected count.
        playerData.IncrementGlobalRunCount();
    }

    /// <summary>
    /// Fills many parts of the state, including nested tombstones and dates, so that mutations have
    /// varied places to land. The dates are taken from the test's clock and lie at or before it, so
    /// the unmutated state has no future date.
    /// </summary>
    private static RawGameState PlayedState(DateTime now)
    {
        var state = new RawGameState
        {
            hasAcceptedTermsOfUse = true,
            globalRunCount = 12,
            playerUpgradeLevel = 3,
            selectedCamapaignId = "world1",
            selectedCharacterId = "Gus",
            equippedWeaponIndex = 0,
            equippedArmorIndex = 1,
            equippedTombstoneIndex = 2,
            coreCurrentCampaign = new RawCampaignStat("world1", 4),
            lastCoreAdRevive = now.AddDays(-2),
            dailyQuestDate = now.Date,
        };
        state.characters.Add(new RawCharacter("Gus", 2));
        // The order matters: the equipped indexes 0, 1 and 2 above point to these three items.
        state.items.AddRange([new RawItem("w2", 1, 3), new RawItem("a1", 2, 0), new RawItem("t1", 0, 0)]);
        state.walletEntries.AddRange([new RawWalletEntry("coins", 340, now), new RawWalletEntry("energy", 12, now.AddHours(-3))]);
        state.coreWallet.Add(new RawWalletEntry("coins", 25, null));
        state.campaignStats.Add(new RawCampaignStat("tutorial", 30));
        state.claimedRewardIds.Add("r1");
        state.claimedMilestoneIds.Add("tutorial-complete");
        var world = new RawWorldTombstoneData("w1");
        var room = new RawTombstoneLevelData("room 3");
        room.tombstoneData.Add(new RawTombstoneData("t1", new RawTilePosition(4, 2, 0)));
        world.levelDatas.Add(room);
        state.worldTombstoneData.Add(world);
        return state;
    }

    /// <summary>
    /// Builds a preference file as the store expects it: "sha256 ", the upper-case hex hash of the
    /// body, a newline, then the body.
    /// </summary>
    private static byte[] WithChecksum(byte[] body)
    {
        var hash = Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(body));
        return [.. Encoding.ASCII.GetBytes("sha256 " + hash + "\n"), .. body];
    }

    // Byte for byte as a file, or as the body of a preference file (the unusable state's backup key).
    private static bool IsKept(string folder, byte[] written)
    {
        // For a backup only the body can match, since its file carries a header of its own.
        var body = written[(Array.IndexOf(written, (byte)'\n') + 1)..];
        foreach (var path in Directory.GetFiles(folder))
        {
            var bytes = File.ReadAllBytes(path);
            if (bytes.AsSpan().SequenceEqual(written))
                return true;
            var newline = Array.IndexOf(bytes, (byte)'\n');
            if (newline >= 0 && bytes.AsSpan(newline + 1).SequenceEqual(body))
                return true;
        }

        return false;
    }
}
