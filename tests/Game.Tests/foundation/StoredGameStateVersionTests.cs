/*
 * Covers what happens when the player data is loaded from text that is unusable, absent or of
 * another version. Each test prepares the store, constructs LocalPlayerData, which does the
 * loading, and then looks at the store, the log and the resulting player. Unusable text is copied
 * to a backup key and a new player starts in memory, while the main key keeps the old text until
 * the next change that saves.
 */
using _Wickerby.Scripts.Meta.Data;
using _Wickerby.Scripts.Meta.Managers;
using Engine.Diagnostics;
using Engine.Runtime;

namespace Game.Tests.foundation;

public class StoredGameStateVersionTests
{
    private const string BackupKey = "ostrand.v1.gamestate.backup";

    private readonly CountingPreferenceStore store = new();
    private readonly Log log = new();

    /// <summary>
    /// The cases cover broken JSON, a root that is not an object, a version that is missing, not a
    /// number or too low, and fields of the wrong type. A null element inside a list also makes the
    /// text unusable, at whatever depth it is listed here.
    /// </summary>
    [Theory]
    [InlineData("{\"_version\":6,\"globalRunCount\":")]
    [InlineData("not json")]
    [InlineData("null")]
    [InlineData("[]")]
    [InlineData("\"text\"")]
    [InlineData("{\"globalRunCount\":3}")]
    [InlineData("{\"_version\":\"6\",\"globalRunCount\":3}")]
    [InlineData("{\"_version\":4,\"globalRunCount\":3,\"lastCoreAdRevive\":\"2021-01-01T00:00:00\"}")]
    [InlineData("{\"_version\":0}")]
    [InlineData("{\"_version\":6,\"globalRunCount\":\"three\"}")]
    [InlineData("{\"_version\":6,\"lastCoreAdRevive\":\"2021-01-01T00:00:00\"}")]
    [InlineData("{\"_version\":6,\"walletEntries\":[null]}")]
    [InlineData("{\"_version\":6,\"items\":[{\"itemId\":\"w2\"},null]}")]
    [InlineData("{\"_version\":6,\"worldTombstoneData\":[{\"worldIdentifier\":\"w1\",\"levelDatas\":[null]}]}")]
    public void An_unusable_stored_text_is_kept_as_a_backup_and_a_new_player_starts(string stored)
    {
        store.SetString(RawGameState.GameStateV1Key, stored);
        // Must come before the constructor, because loading itself writes the backup and that
        // write is what gets counted.
        store.ResetCounts();

        var playerData = new LocalPlayerData(store, new ManualClock(new DateTime(2024, 3, 5)), log);

        Assert.Equal(stored, store.GetString(BackupKey));
        Assert.Equal(1, store.SaveCount);
        // The single save was the backup: the main key has not been overwritten with the new
        // player.
        Assert.Equal(stored, store.GetString(RawGameState.GameStateV1Key));
        Assert.Equal(0, playerData.GetGlobalRunCount());
        Assert.Equal("Gus", playerData.GetSelectedCharacterIdentifier());
        var warning = Assert.Single(log.Lines);
        Assert.Equal(LogLevel.Warning, warning.Level);
        Assert.Contains(BackupKey, warning.Text);
    }

    [Fact]
    public void An_empty_store_starts_a_new_player_without_writing_anything()
    {
        var playerData = new LocalPlayerData(store, new ManualClock(new DateTime(2024, 3, 5)), log);

        Assert.Equal(0, store.SetCount);
        Assert.Equal(0, store.SaveCount);
        // The new player already has its starting item in memory, although nothing has been stored
        // yet.
        Assert.Equal("w2", Assert.Single(playerData.GetInventoryItems()).itemId);
        Assert.Empty(log.Lines);
    }

    /// <summary>
    /// Covers versions below, at and above the 6 that a new state gets. The number is kept as it
    /// was when the state is written again, and the run count continues from 3 to 4.
    /// </summary>
    [Theory]
    [InlineData(5)]
    [InlineData(6)]
    [InlineData(9)]
    public void A_state_above_version_4_is_used_unchanged(int version)
    {
        store.SetString(RawGameState.GameStateV1Key, $"{{\"_version\":{version},\"globalRunCount\":3}}");
        store.ResetCounts();

        var playerData = new LocalPlayerData(store, new ManualClock(new DateTime(2024, 3, 5)), log);
        playerData.IncrementGlobalRunCount();

        Assert.Equal(4, playerData.GetGlobalRunCount());
        Assert.StartsWith($"{{\"_version\":{version},", store.GetString(RawGameState.GameStateV1Key));
        Assert.False(store.HasKey(BackupKey));
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void A_replaced_state_is_written_with_the_next_saving_change()
    {
        store.SetString(RawGameState.GameStateV1Key, "{\"_version\":4}");
        var playerData = new LocalPlayerData(store, new ManualClock(new DateTime(2024, 3, 5)), log);

        // The first saving change after the replacement, so it overwrites the version 4 text with
        // the new player's state. The backup made while loading must still hold the old text
        // afterwards.
        playerData.MarkUserAsHavingAcceptedTermsOfUse();

        var stored = RawGameState.FromString(store.GetString(RawGameState.GameStateV1Key));
        Assert.Equal(6, stored._version);
        Assert.True(stored.hasAcceptedTermsOfUse);
        Assert.Equal("{\"_version\":4}", store.GetString(BackupKey));
    }
}
