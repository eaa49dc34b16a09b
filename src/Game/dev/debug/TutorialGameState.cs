/*
 * Supplies a complete saved game as one compile-time JSON string, with no reading or writing of
 * its own. The meta debug page hands the string to DeveloperGameStateWriter, and only when that
 * write reports success does the page reload the player data and load the meta scene again.
 * Nothing here parses or checks the text, so a mistake made while editing it compiles and shows up
 * only at run time.
 */
namespace _Wickerby.Scripts.Meta.DevPanel;

/// <summary>
/// The built-in state the meta debug page stores: the tutorial campaign finished, as the old version 4 wrote it.
/// Versions up to 4 are no longer read, so storing it and reloading starts a new game state.
/// </summary>
public static class TutorialGameState
{
    /// <summary>
    /// Ids inside the state refer to each other and have to be changed together: the selected
    /// campaign and the current one are both c1, which has its entry in campaignStats, and the
    /// selected character Gus has his in characters. Item ids may repeat, as w1 does with equal
    /// levels, so an entry is not identified by its id alone. The raw literal needs no escaped
    /// quotes, and the indentation of its closing delimiter is stripped from each line. The line
    /// breaks stay in the string, which JSON allows between tokens but not inside a quoted value,
    /// so wrap long lines only after a comma or bracket.
    /// </summary>
    public const string Json =
        """
        {"_version":4,"hasAcceptedTermsOfUse":true,"globalRunCount":4,"playerUpgradeLevel":0,"selectedCamapaignId":"c1",
        "campaignStats":[{"campaignId":"c1","roomsCountCompleted":30}],"selectedCharacterId":"Gus",
        "characters":[{"characterId":"Gus","upgradeLevel":0}],"equippedWeaponIndex":0,"equippedArmorIndex":-1,
        "equippedTrinket1Index":-1,"equippedTrinket2Index":-1,"equippedTombstoneIndex":-1,
        "items":[{"itemId":"w2","rarityLevel":1,"upgradeLevel":5},{"itemId":"a1","rarityLevel":2,"upgradeLevel":5},
        {"itemId":"w1","rarityLevel":2,"upgradeLevel":5},{"itemId":"w1","rarityLevel":2,"upgradeLevel":5}],
        "walletEntries":[
        {"id":"CO","value":63300,"lastRegenTickTime":{"dateTime":"2024-05-02T10:15:00.0000000+00:00"}},
        {"id":"EN","value":75,"lastRegenTickTime":{"dateTime":"2024-05-02T10:15:00.0000000+00:00"}},
        {"id":"GE","value":1040,"lastRegenTickTime":{"dateTime":"2024-05-02T10:15:00.0000000+00:00"}},
        {"id":"U2","value":50,"lastRegenTickTime":{"dateTime":"2024-05-02T10:15:00.0000000+00:00"}},
        {"id":"U1","value":33,"lastRegenTickTime":{"dateTime":"2024-05-02T10:15:00.0000000+00:00"}},
        {"id":"U3","value":59,"lastRegenTickTime":{"dateTime":"2024-05-02T10:15:00.0000000+00:00"}},
        {"id":"DG","value":0,"lastRegenTickTime":{"dateTime":"2024-05-02T10:15:00.0000000+00:00"}},
        {"id":"dailyquest_logincount","value":1,"lastRegenTickTime":{"dateTime":"2024-05-02T10:15:00.0000000+00:00"}},
        {"id":"day2gift","value":1,"lastRegenTickTime":{"dateTime":"2024-05-02T10:15:00.0000000+00:00"}},
        {"id":"dailyquest_campaign_play_count","value":0,"lastRegenTickTime":{"dateTime":"2024-05-02T10:15:00.0000000+00:00"}},
        {"id":"dailyquest_fuse_item_count","value":0,"lastRegenTickTime":{"dateTime":"2024-05-02T10:15:00.0000000+00:00"}},
        {"id":"dailyquest_token","value":0,"lastRegenTickTime":{"dateTime":"2024-05-02T10:15:00.0000000+00:00"}},
        {"id":"dailyquest_upgrade_character_count","value":0,"lastRegenTickTime":{"dateTime":"2024-05-02T10:15:00.0000000+00:00"}},
        {"id":"dailyquest_upgrade_item_count","value":0,"lastRegenTickTime":{"dateTime":"2024-05-02T10:15:00.0000000+00:00"}},
        {"id":"dailyquest_upgrade_player_count","value":0,"lastRegenTickTime":{"dateTime":"2024-05-02T10:15:00.0000000+00:00"}},
        {"id":"dailyquest_watch_ad_for_energy_watch_count","value":0,"lastRegenTickTime":{"dateTime":"2024-05-02T10:15:00.0000000+00:00"}}],
        "claimedRewardIds":[],"claimedMilestoneIds":["tut1","tut2","tut3","tut4","tut5","tut6"],"completedMetaTutorials":[],
        "coreWallet":[],"coreRawItems":[],"worldTombstoneData":[],"coreCurrentCampaign":{"campaignId":"c1","roomsCountCompleted":0},
        "lastCoreAdRevive":{"dateTime":"2024-05-01T18:00:00.0000000+00:00"},"musicEnabled":false,"sfxEnabled":false,
        "dailyQuestDate":{"dateTime":"2024-05-02T00:00:00.0000000+00:00"},"isDay2GiftNotificationScheduled":true,
        "day2GiftNotificationScheduleTime":{"dateTime":"2024-05-03T10:15:00.0000000+00:00"}}
        """;
}
