using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;
using _Wickerby.Scripts.Core.Tombstone;
using Engine.Storage;

namespace _Wickerby.Scripts.Meta.Data;

/// <summary>
/// The whole stored state of the player, one JSON document under <see cref="GameStateV1Key"/>. The field
/// names are the stored keys and the declaration order is the stored order, so neither may change; that is
/// why the campaign key keeps its old spelling. Keys a document lacks keep the values below; unknown keys
/// are ignored. A constructed state has no hero, item, equipment or dates yet: creating a player adds them.
/// </summary>
public sealed class RawGameState
{
    public const string GameStateV1Key = "ostrand.v1.gamestate";

    public const int CurrentVersion = 6;

    public int _version = CurrentVersion;
    public bool hasAcceptedTermsOfUse;
    public int globalRunCount;
    public int playerUpgradeLevel;
    public string? selectedCamapaignId;
    public List<RawCampaignStat> campaignStats = new();
    public string? selectedCharacterId;
    public List<RawCharacter> characters = new();

    // Indexes into items; -1 is an empty slot.
    public int equippedWeaponIndex = -1;
    public int equippedArmorIndex = -1;
    public int equippedTrinket1Index = -1;
    public int equippedTrinket2Index = -1;
    public int equippedTombstoneIndex = -1;

    public List<RawItem> items = new();
    public List<RawWalletEntry> walletEntries = new();
    public List<string> claimedRewardIds = new();
    public List<string> claimedMilestoneIds = new();
    public List<string> completedMetaTutorials = new();

    // What the pending run collected, kept until the meta game pays it out.
    public List<RawWalletEntry> coreWallet = new();
    public List<RawItem> coreRawItems = new();
    public List<RawWorldTombstoneData> worldTombstoneData = new();
    public RawCampaignStat? coreCurrentCampaign;

    [JsonConverter(typeof(StoredDateConverter))]
    public DateTime? lastCoreAdRevive;

    public bool musicEnabled = true;
    public bool sfxEnabled = true;

    [JsonConverter(typeof(StoredDateConverter))]
    public DateTime? dailyQuestDate;

    public bool isDay2GiftNotificationScheduled;

    [JsonConverter(typeof(StoredDateConverter))]
    public DateTime? day2GiftNotificationScheduleTime;

    private static readonly JsonSerializerOptions JsonOptions = new()
    {
        IncludeFields = true,
        // Keeps "+" of date offsets and other text as written instead of \u escapes.
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    public static string Serialize(RawGameState state) => JsonSerializer.Serialize(state, JsonOptions);

    public static void Save(IPreferenceStore store, RawGameState state) => Save(store, Serialize(state));

    public static void Save(IPreferenceStore store, string json)
    {
        store.SetString(GameStateV1Key, json);
        store.Save();
    }

    /// <summary>Parses the stored text as it is, without the version rule. Throws <see cref="JsonException"/> for unusable text.</summary>
    public static RawGameState Load(IPreferenceStore store) => FromString(store.GetString(GameStateV1Key, ""));

    /// <summary>Parses a document. Throws <see cref="JsonException"/> when the text is not a game state.</summary>
    public static RawGameState FromString(string json) => FromString(json, null);

    /// <summary>As <see cref="FromString(string)"/>; each list read as empty because it was null is noted in <paramref name="repairs"/>.</summary>
    public static RawGameState FromString(string json, List<string>? repairs)
    {
        var state = JsonSerializer.Deserialize<RawGameState>(json, JsonOptions)
            ?? throw new JsonException("The game state text is null.");
        state.CheckLists(repairs);
        return state;
    }

    /// <summary>Hands the stored text, unchanged, to <paramref name="putOnClipboard"/>.</summary>
    public static void CopyCurrentToClipboard(IPreferenceStore store, Action<string> putOnClipboard) =>
        putOnClipboard(store.GetString(GameStateV1Key, ""));

    // A hand-edited document may hold null for a list; every reader expects a list. A null record, though,
    // means nothing and dropping it would move the equipped indexes, so such a document is not used.
    private void CheckLists(List<string>? repairs)
    {
        campaignStats = Records(campaignStats, nameof(campaignStats), repairs);
        characters = Records(characters, nameof(characters), repairs);
        items = Records(items, nameof(items), repairs);
        walletEntries = Records(walletEntries, nameof(walletEntries), repairs);
        claimedRewardIds = NotNull(claimedRewardIds, nameof(claimedRewardIds), repairs);
        claimedMilestoneIds = NotNull(claimedMilestoneIds, nameof(claimedMilestoneIds), repairs);
        completedMetaTutorials = NotNull(completedMetaTutorials, nameof(completedMetaTutorials), repairs);
        coreWallet = Records(coreWallet, nameof(coreWallet), repairs);
        coreRawItems = Records(coreRawItems, nameof(coreRawItems), repairs);
        worldTombstoneData = Records(worldTombstoneData, nameof(worldTombstoneData), repairs);
        foreach (var world in worldTombstoneData)
        {
            world.levelDatas = Records(world.levelDatas, $"levelDatas of world \"{world.worldIdentifier}\"", repairs);
            foreach (var level in world.levelDatas)
                level.tombstoneData = Records(level.tombstoneData, $"tombstoneData of room \"{level.levelName}\"", repairs);
        }
    }

    private static List<T> Records<T>(List<T>? records, string key, List<string>? repairs)
        where T : class
    {
        records = NotNull(records, key, repairs);
        var i = records.FindIndex(r => r is null);
        return i < 0 ? records : throw new JsonException($"{key} holds null at index {i}.");
    }

    private static List<T> NotNull<T>(List<T>? list, string key, List<string>? repairs)
    {
        if (list is not null)
            return list;
        repairs?.Add($"{key} was null: reads as empty");
        return new();
    }
}
