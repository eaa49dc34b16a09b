/*
 * Checks which changes to the player data reach the preference store, and how many times.
 * Operations holds named actions on the service and Writes holds the expected count under the same
 * names, so the theory takes a name, runs the action on a freshly loaded player and compares
 * counts and stored text. A separate test keeps the two tables in step, and another covers a
 * grouped change that throws. The cases lean on the contents of StoreWithPlayer: what is owned,
 * held, claimed or in range there decides which branch an operation takes.
 */
using _Wickerby.Data.Id;
using _Wickerby.Scripts.Core.Tombstone;
using _Wickerby.Scripts.Meta.Data;
using _Wickerby.Scripts.Meta.Data.Currency;
using _Wickerby.Scripts.Meta.Managers;
using Engine.Diagnostics;
using Engine.Runtime;

namespace Game.Tests.foundation;

public class PlayerDataSaveRuleTests
{
    /// <summary>
    /// The wallet entry in StoreWithPlayer carries the same "coins" string, which makes this the
    /// held currency; "gems" has no entry there and stands for the unheld one.
    /// </summary>
    private static readonly CurrencyId Coins = new() { shortId = "coins" };
    private static readonly CurrencyId Gems = new() { shortId = "gems" };
    /// <summary>
    /// Doubles as the clock's time and as the date the operations set. The stored regen time is an
    /// hour earlier, 11:00, so setting this value is a real change.
    /// </summary>
    private static readonly DateTime Day = new(2024, 3, 5, 12, 0, 0);

    /// <summary>
    /// Keys must match the names in Writes exactly, since the theory looks its action up by that
    /// string. The actions take the service as a parameter, so each case works on its own instance.
    /// </summary>
    private static readonly Dictionary<string, Action<IPlayerDataService>> Operations = new()
    {
        ["Reload"] = s => s.Reload(),
        ["SetSelectedCampaignIdentifier"] = s => s.SetSelectedCampaignIdentifier("c1"),
        ["SetSelectedCharacterIdentifier"] = s => s.SetSelectedCharacterIdentifier("Ann"),
        ["SetAccountBalance of a held currency"] = s => s.SetAccountBalance(new CurrencyValue(5, Coins)),
        ["SetAccountBalance of an unheld currency"] = s => s.SetAccountBalance(new CurrencyValue(5, Gems)),
        ["SetupWallet"] = s => s.SetupWallet(Currencies()),
        ["SetLastCurrencyRegenTime of a held currency"] = s => s.SetLastCurrencyRegenTime(Coins, Day),
        ["SetLastCurrencyRegenTime of an unheld currency"] = s => s.SetLastCurrencyRegenTime(Gems, Day),
        ["SetInventoryItems"] = s => s.SetInventoryItems(new List<RawItem>()),
        ["SetOwnedCharacters"] = s => s.SetOwnedCharacters(new List<RawCharacter>()),
        ["AddOwnedCharacter of a new hero"] = s => s.AddOwnedCharacter("Ann"),
        ["AddOwnedCharacter of an owned hero"] = s => s.AddOwnedCharacter("Gus"),
        ["SetCharacterLevel of an owned hero"] = s => s.SetCharacterLevel("Gus", 3),
        ["SetCharacterLevel of a hero not owned"] = s => s.SetCharacterLevel("Ann", 3),
        ["SetEquippedArmorIndex"] = s => s.SetEquippedArmorIndex(1),
        ["SetEquippedWeaponIndex"] = s => s.SetEquippedWeaponIndex(1),
        ["SetEquippedTrinket1Index"] = s => s.SetEquippedTrinket1Index(1),
        ["SetEquippedTrinket2Index"] = s => s.SetEquippedTrinket2Index(1),
        ["SetEquippedTombstoneIndex"] = s => s.SetEquippedTombstoneIndex(1),
        ["SetItemAtIndex"] = s => s.SetItemAtIndex(2, new RawItem("a9", 2, 0)),
        ["RemoveItemAtIndex inside"] = s => s.RemoveItemAtIndex(0),
        ["RemoveItemAtIndex below 0"] = s => s.RemoveItemAtIndex(-1),
        ["RemoveItemAtIndex at the count"] = s => s.RemoveItemAtIndex(3),
        ["CollectCoreCurrencyValue"] = s => s.CollectCoreCurrencyValue(new RawWalletEntry("coins", 4, null)),
        ["CollectCoreItem"] = s => s.CollectCoreItem(new RawItem("a1", 1, 0)),
        ["AddItem"] = s => s.AddItem(new RawItem("a1", 1, 0)),
        ["ClearCoreRewards"] = s => s.ClearCoreRewards(),
        ["SetCampaignStat"] = s => s.SetCampaignStat(new RawCampaignStat("c1", 4)),
        ["InitCoreCampaign"] = s => s.InitCoreCampaign("c1"),
        ["IncrementCoreRoomsCompleted without a run"] = s => s.IncrementCoreRoomsCompleted(),
        ["InitCoreCampaign then IncrementCoreRoomsCompleted"] = s =>
        {
            // The campaign has to be started first: the increment writes only when there is a run.
            // Here each call writes once, giving 2, while the same increment without a run gives
            // 0.
            s.InitCoreCampaign("c1");
            s.IncrementCoreRoomsCompleted();
        },
        ["AddClaimedRewardId of a new id"] = s => s.AddClaimedRewardId("r2"),
        ["AddClaimedRewardId of a claimed id"] = s => s.AddClaimedRewardId("r1"),
        ["SetLastCoreAdReviveTime"] = s => s.SetLastCoreAdReviveTime(Day),
        ["MarkUserAsHavingAcceptedTermsOfUse"] = s => s.MarkUserAsHavingAcceptedTermsOfUse(),
        ["AwardMilestone of a new id"] = s => s.AwardMilestone("m2"),
        ["AwardMilestone of an awarded id"] = s => s.AwardMilestone("m1"),
        ["IncrementGlobalRunCount"] = s => s.IncrementGlobalRunCount(),
        ["IncrementPlayerUpgradeLevel"] = s => s.IncrementPlayerUpgradeLevel(),
        ["SetMusicEnabled"] = s => s.SetMusicEnabled(false),
        ["SetSfxEnabled"] = s => s.SetSfxEnabled(false),
        ["AddCompletedMetaTutorial of a new id"] = s => s.AddCompletedMetaTutorial("t2"),
        ["AddCompletedMetaTutorial of a completed id"] = s => s.AddCompletedMetaTutorial("t1"),
        ["SetDailyQuestStartTime"] = s => s.SetDailyQuestStartTime(Day),
        ["UnclaimReward of a claimed id"] = s => s.UnclaimReward("r1"),
        ["UnclaimReward of an unclaimed id"] = s => s.UnclaimReward("r9"),
        ["SetDay2GiftScheduleTime"] = s => s.SetDay2GiftScheduleTime(Day),
        ["SaveTombstoneLevelData"] = s => s.SaveTombstoneLevelData("world1", "room 3", new RawTombstoneData("stone", default)),
        ["WriteTogether of three writing changes"] = s => s.WriteTogether(() =>
        {
            // Each of these three writes once when called alone, so ungrouped they would give 3
            // writes; grouped they must give 1.
            s.AddClaimedRewardId("r2");
            s.SetAccountBalance(new CurrencyValue(50, Coins));
            s.ClearCoreRewards();
        }),
        ["WriteTogether of changes that do not write"] = s => s.WriteTogether(() => s.SetCampaignStat(new RawCampaignStat("c1", 4))),
        ["WriteTogether inside WriteTogether"] = s => s.WriteTogether(() =>
        {
            // The inner group ends before the outer one does. If it wrote at its own end, the
            // count would be 2, so the expected 1 shows that only the outermost group writes.
            s.WriteTogether(() => s.IncrementGlobalRunCount());
            s.IncrementPlayerUpgradeLevel();
        }),
    };

    /// <summary>
    /// Expected number of writes per operation. Repeating a change does not follow one pattern:
    /// adding an owned hero gives 0, but claiming a claimed reward, awarding an awarded milestone
    /// or completing a completed tutorial still gives 1. Operations with 0 leave the store
    /// untouched, so their effect is stored only if a later change writes the whole state.
    /// </summary>
    public static TheoryData<string, int> Writes => new()
    {
        { "Reload", 0 },
        { "SetSelectedCampaignIdentifier", 1 },
        { "SetSelectedCharacterIdentifier", 1 },
        { "SetAccountBalance of a held currency", 1 },
        { "SetAccountBalance of an unheld currency", 0 },
        { "SetupWallet", 0 },
        { "SetLastCurrencyRegenTime of a held currency", 1 },
        { "SetLastCurrencyRegenTime of an unheld currency", 0 },
        { "SetInventoryItems", 0 },
        { "SetOwnedCharacters", 0 },
        { "AddOwnedCharacter of a new hero", 1 },
        { "AddOwnedCharacter of an owned hero", 0 },
        { "SetCharacterLevel of an owned hero", 1 },
        { "SetCharacterLevel of a hero not owned", 0 },
        { "SetEquippedArmorIndex", 1 },
        { "SetEquippedWeaponIndex", 1 },
        { "SetEquippedTrinket1Index", 1 },
        { "SetEquippedTrinket2Index", 1 },
        { "SetEquippedTombstoneIndex", 1 },
        { "SetItemAtIndex", 1 },
        { "RemoveItemAtIndex inside", 1 },
        { "RemoveItemAtIndex below 0", 0 },
        { "RemoveItemAtIndex at the count", 0 },
        { "CollectCoreCurrencyValue", 1 },
        { "CollectCoreItem", 1 },
        { "AddItem", 0 },
        { "ClearCoreRewards", 1 },
        { "SetCampaignStat", 0 },
        { "InitCoreCampaign", 1 },
        { "IncrementCoreRoomsCompleted without a run", 0 },
        { "InitCoreCampaign then IncrementCoreRoomsCompleted", 2 },
        { "AddClaimedRewardId of a new id", 1 },
        { "AddClaimedRewardId of a claimed id", 1 },
        { "SetLastCoreAdReviveTime", 1 },
        { "MarkUserAsHavingAcceptedTermsOfUse", 1 },
        { "AwardMilestone of a new id", 1 },
        { "AwardMilestone of an awarded id", 1 },
        { "IncrementGlobalRunCount", 1 },
        { "IncrementPlayerUpgradeLevel", 1 },
        { "SetMusicEnabled", 1 },
        { "SetSfxEnabled", 1 },
        { "AddCompletedMetaTutorial of a new id", 1 },
        { "AddCompletedMetaTutorial of a completed id", 1 },
        { "SetDailyQuestStartTime", 1 },
        { "UnclaimReward of a claimed id", 1 },
        { "UnclaimReward of an unclaimed id", 1 },
        { "SetDay2GiftScheduleTime", 1 },
        { "SaveTombstoneLevelData", 1 },
        { "WriteTogether of three writing changes", 1 },
        { "WriteTogether of changes that do not write", 0 },
        { "WriteTogether inside WriteTogether", 1 },
    };

    /// <summary>
    /// Runs one named operation against a loaded player and checks the number of writes, then, if
    /// there was one, that the stored text holds the finished change.
    /// </summary>
    [Theory]
    [MemberData(nameof(Writes))]
    public void Each_change_writes_the_whole_state_only_when_its_rule_says_so(string operation, int writes)
    {
        var store = StoreWithPlayer();
        var playerData = new LocalPlayerData(store, new ManualClock(Day), new Log());
        // Filling the store has already counted as a write, so the counters are cleared after
        // loading and just before the operation.
        store.ResetCounts();

        Operations[operation](playerData);

        // Both counters are compared because one write means one set of the value and one save; a
        // set without a save, or a second save, fails here.
        Assert.Equal(writes, store.SetCount);
        Assert.Equal(writes, store.SaveCount);
        if (writes == 0)
            return;

        // A write that changes nothing stores the in-memory state; the operation's own write must match it.
        var written = store.GetString(RawGameState.GameStateV1Key);
        // Setting the campaign to its current value forces another write of the state in memory.
        // Had AddClaimedRewardId saved before adding "r2", the first text would lack "r2" and this
        // second one would contain it. The first text is read beforehand because this call
        // overwrites the key.
        playerData.SetSelectedCampaignIdentifier(playerData.GetSelectedCampaignIdentifier());
        Assert.Equal(store.GetString(RawGameState.GameStateV1Key), written);
    }

    [Fact]
    public void Changes_written_together_that_throw_are_not_written_and_later_writes_write_again()
    {
        var store = StoreWithPlayer();
        var playerData = new LocalPlayerData(store, new ManualClock(Day), new Log());
        store.ResetCounts();

        // The reward is claimed in memory before index 9 fails, as the player has only three
        // items. The exception must come out of WriteTogether with its type unchanged.
        Assert.Throws<ArgumentOutOfRangeException>(() => playerData.WriteTogether(() =>
        {
            playerData.AddClaimedRewardId("r2");
            playerData.SetItemAtIndex(9, new RawItem("a9", 2, 0));
        }));
        // Claiming the reward would have saved at once outside the group, so 0 shows that the
        // group held the write back and then dropped it.
        Assert.Equal(0, store.SaveCount);

        // Proves that the group ended with the exception: if writes were still being held back,
        // this count would stay 0.
        playerData.IncrementGlobalRunCount();
        Assert.Equal(1, store.SaveCount);
    }

    [Fact]
    public void Every_operation_has_a_rule()
    {
        // Fails in both directions, for an operation without an expected count and for a count
        // without an operation. The theory alone would not notice the first, as it only visits
        // names in Writes. Both sides are sorted because neither collection promises an order.
        var ruled = Writes.Select(row => (string)row[0]).ToHashSet();

        Assert.Equal(Operations.Keys.Order(), ruled.Order());
    }

    /// <summary>
    /// Builds the stored player that the case names refer to: Gus is owned and Ann is not, and
    /// "r1", "m1" and "t1" are already claimed, awarded and completed. Changing an entry here can
    /// turn a case into a different one without its name changing.
    /// </summary>
    private static CountingPreferenceStore StoreWithPlayer()
    {
        var state = new RawGameState { selectedCharacterId = "Gus", equippedWeaponIndex = 0 };
        state.characters.Add(new RawCharacter("Gus", 0));
        // Three items make 0 to 2 the valid indexes. Index 2 is the last one that SetItemAtIndex
        // can replace, and 3 is the first that RemoveItemAtIndex must ignore.
        state.items.AddRange([new RawItem("w2", 1, 0), new RawItem("a1", 1, 0), new RawItem("t1", 2, 1)]);
        state.walletEntries.Add(new RawWalletEntry("coins", 10, Day.AddHours(-1)));
        state.claimedRewardIds.Add("r1");
        state.claimedMilestoneIds.Add("m1");
        state.completedMetaTutorials.Add("t1");
        var store = new CountingPreferenceStore();
        RawGameState.Save(store, state);
        return store;
    }

    /// <summary>
    /// Offers one currency the wallet holds and one it lacks, with a start value of 3, so
    /// SetupWallet is seen not to write even when a configured currency is missing from the wallet.
    /// </summary>
    private static CurrencyConfigCollection Currencies() => new()
    {
        currencyConfigs = [new CurrencyConfig { currencyId = Coins }, new CurrencyConfig { currencyId = Gems, startValue = 3 }],
    };
}
