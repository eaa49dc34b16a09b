/*
 * Checks the preset player states in three ways: by launching the game on them, by loading them as
 * content and by writing one into a data folder. A launch must take each preset without repair or
 * backup and go to the scene that fits its progress. The end-game preset is completed from the
 * campaign chain when it is read, so it follows the content. A preset that the state reader would
 * refuse or repair stops the content load with an error naming its file and field.
 */
using _Wickerby.Scripts.Boot;
using _Wickerby.Scripts.Content;
using _Wickerby.Scripts.Meta.Campaigns;
using _Wickerby.Scripts.Meta.Data;
using _Wickerby.Scripts.Meta.Managers;
using Engine.Content;
using Engine.Diagnostics;
using Engine.Storage;
using Game.Tests.foundation.content;
using Game.Tests.Support;

namespace Game.Tests.foundation.savedata;

public sealed class PresetStateTests
{
    [Theory]
    [InlineData(PresetStates.AfterTerms, SceneNames.CoreLoader)]
    [InlineData(PresetStates.AfterTutorial, SceneNames.Meta)]
    [InlineData(PresetStates.MidGame, SceneNames.Meta)]
    [InlineData(PresetStates.EndGame, SceneNames.Meta)]
    public void A_launch_on_each_preset_reads_it_as_it_is_and_routes_like_that_player(string preset, string scene)
    {
        using var h = new GameHarness();
        // The preset has to be in the store before the launch, which reads the state and picks the
        // scene from it.
        PresetStates.Store(h.Store, preset);
        h.Launch();
        h.RunUntil($"the start-up routes the {preset} player", () => h.InScene(scene));

        // Repairs and refusals of a stored state are logged as warnings or worse, so the absence
        // of such a line shows that the preset was taken unchanged.
        Assert.DoesNotContain(h.Runtime.Log.Lines, l => l.Level >= LogLevel.Warning && l.Text.Contains("game state", StringComparison.Ordinal));
        Assert.False(h.Store.HasKey(StoredGameStateReaderBackupKey));
        var data = h.Boot<IPlayerDataService>();
        var expected = PresetStates.Load(preset);
        Assert.Equal(expected.selectedCharacterId, data.GetSelectedCharacterIdentifier());
        Assert.Equal(expected.items.Select(i => i.itemId), data.GetInventoryItems().Select(i => i.itemId));
        Assert.Equal(expected.characters.Count, data.GetOwnedCharacters().Count);
    }

    [Fact]
    public void The_end_game_preset_completes_every_campaign_of_the_chain_whatever_the_chain_holds()
    {
        var content = GameContent.Load(GameContent.FindRoot());
        var chain = content.Set.Single<CampaignCollection>();
        var endGame = content.Set.Get<RawGameStateProvider>(PresetStates.EndGame);
        // The preset must point to the very collection that the content holds; the loop below
        // relies on it.
        Assert.Same(chain, endGame.completeEveryCampaignOf);

        var state = endGame.RawGameState;
        foreach (var campaign in chain.campaigns)
        {
            // Single also fails when a campaign has two entries, so each campaign of the chain
            // must appear exactly once and with all its rooms done.
            Assert.Equal(CampaignManager.RoomsPerCampaign, state.campaignStats.Single(s => s.campaignId == campaign.CampaignId.ShortId).roomsCountCompleted);
            Assert.All(campaign.CampaignRoomRewards.RoomRewards, r => Assert.Contains(r.RewardId.ShortId, state.claimedRewardIds));
        }

        // A campaign added to the chain later is complete too, with nothing to edit in the preset.
        var shorter = new CampaignCollection { campaigns = [chain.campaigns[^1]] };
        // Starts from the after-tutorial state and a chain holding only the last campaign, so the
        // single entry expected below can only come from that chain.
        var provider = new RawGameStateProvider { _rawGameState = PresetStates.Load(PresetStates.AfterTutorial, content), completeEveryCampaignOf = shorter };
        Assert.Equal([chain.campaigns[^1].CampaignId.ShortId], provider.RawGameState.campaignStats.Select(s => s.campaignId));
        // Reading the provider's state must leave the state it wraps unchanged, or the added
        // campaigns would leak into the preset itself.
        Assert.Empty(provider._rawGameState.campaignStats);
    }

    /// <summary>
    /// The rows cover a version that is too old, a repeated hero, a null item and a date of the
    /// wrong form. The repeated hero would only be repaired in a player's stored state, but in a
    /// preset it is an error.
    /// </summary>
    [Theory]
    [InlineData("""{"_version": 4, "hasAcceptedTermsOfUse": true}""", "of version 4, which is no longer read")]
    [InlineData("""{"_version": 6, "characters": [{"characterId": "Gus"}, {"characterId": "Gus"}]}""", "would be repaired when read: characters held the hero \"Gus\" again")]
    [InlineData("""{"_version": 6, "items": [null]}""", "items holds null at index 0")]
    [InlineData("""{"_version": 6, "lastCoreAdRevive": "yesterday"}""", "not readable")]
    public void A_preset_the_stored_state_reader_would_not_take_as_it_is_stops_the_load(string state, string reason)
    {
        using var copy = new ContentCopy();
        // The broken preset goes into a copy of the content, so the real content folder is not
        // changed.
        File.WriteAllText(copy.PathOf("presets/states/broken.json"), "{\"_rawGameState\": " + state + "}");

        var error = Assert.Throws<ContentException>(() => GameContent.Load(copy.Root));

        // There must be exactly one error for this file, so one broken state is not reported
        // several times.
        var line = Assert.Single(error.Errors, e => e.File == "presets/states/broken.json");
        Assert.Equal(nameof(RawGameStateProvider._rawGameState), line.Field);
        Assert.Contains(reason, line.Message);
    }

    [Fact]
    public void A_preset_written_into_a_data_folder_is_the_state_a_launch_there_reads()
    {
        var folder = Path.Combine(Path.GetTempPath(), "ostrand-preset-" + Guid.NewGuid().ToString("N"));
        try
        {
            PresetStates.WriteToDataFolder(folder, PresetStates.MidGame);
            // Reads the folder through the same kind of file store as a launch, so the written
            // file has to be in the form that store accepts.
            var store = new FilePreferenceStore(folder, new Log());
            var data = new LocalPlayerData(store, new Engine.Runtime.ManualClock(new DateTime(2026, 3, 14)), new Log());
            Assert.Equal(PresetStates.Load(PresetStates.MidGame).items.Count, data.GetInventoryItems().Count);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// The key under which an unusable state is kept; a launch on a good preset must leave it
    /// absent.
    /// </summary>
    private const string StoredGameStateReaderBackupKey = RawGameState.GameStateV1Key + ".backup";
}
