/*
 * Checks that the content loader rejects mistakes in the services' settings and accepts the
 * shipped files. Each row of Mistakes changes a private copy of the content, and the theory then
 * loads that copy and looks for an error with the right file, field and wording. The last test
 * loads the shipped content itself and pins the values the services start from.
 */
using System.Text.Json.Nodes;
using _Wickerby.Scripts.Content;
using Engine.Content;
using Game.Tests.foundation.content;

namespace Game.Tests.Services.Content;

public sealed class ServicesContentTests
{
    /// <summary>
    /// A row holds a label, the change, then the file, the field and part of the message expected.
    /// The file reported need not be the file changed: the first row edits a currency's id, but the
    /// error belongs to currency-bindings.json, whose playerLevel binding no longer finds it.
    /// </summary>
    public static TheoryData<string, Action<ContentCopy>, string, string, string> Mistakes => new()
    {
        {
            "no currency has the player level's short id",
            c => c.Edit("ids/currencies/player-level.json", j => j["shortId"] = "player_lvl"),
            "currency-bindings.json", "playerLevel", "no currency has the short id \"player_level\""
        },
        {
            "the bound player level is another currency",
            c => c.Edit("currency-bindings.json", j => j["playerLevel"] = "gems"),
            "currency-bindings.json", "playerLevel", "analytics reads the player level from 'player-level'"
        },
        {
            "the daily-gift token does not regenerate",
            c => c.Edit("currencies/daily-login-gift-token.json", j => j["currencyType"] = "Normal"),
            "currencies/daily-login-gift-token.json", "currencyType", "the daily-gift token must regenerate"
        },
        {
            "the reminder channel is not in the collection",
            c =>
            {
                // The id file makes "other" a known id, so the load fails because no channel in
                // the collection has it and not because the id itself is unknown.
                File.WriteAllText(c.PathOf("ids/notification-channels/other.json"), "{ \"serialNumber\": 9402, \"shortId\": \"other\" }");
                c.Edit("notification-channels/collection.json", j => j["channelBindings"]!.AsObject()["day2GiftChannel"] = "other");
            },
            "notification-channels/collection.json", "channelBindings.day2GiftChannel", "names 'other', which is not a channel"
        },
        {
            "a chance above 1",
            c => c.Edit("settings/ads.json", j => j["failChance"] = 1.5),
            "settings/ads.json", "failChance", "a chance is a number from 0 to 1"
        },
    };

    [Theory]
    [MemberData(nameof(Mistakes))]
    public void A_services_mistake_stops_the_load_naming_the_file_and_field(string mistake, Action<ContentCopy> change, string file, string field, string says)
    {
        using var content = new ContentCopy();
        // The copy must be changed before it is loaded. It is the test's own and is disposed
        // afterwards, so the shipped files stay as they are.
        change(content);

        var e = Assert.Throws<ContentException>(() => GameContent.Load(content.Root));

        // File, field and message must all match on the same error. Further errors are allowed,
        // since one change may upset more than one check, and a failure prints them all.
        Assert.True(e.Errors.Any(error => (error.File, error.Field) == (file, field) && error.Message.Contains(says, StringComparison.Ordinal)), $"{mistake}: {string.Join("; ", e.Errors)}");
    }

    [Fact]
    public void The_shipped_services_content_loads_with_a_named_reminder_channel_and_network_defaults()
    {
        var services = GameContent.Load(GameContent.FindRoot()).Services;
        var channel = Assert.Single(services.NotificationChannels.Items);
        // The binding must resolve to the very id object held by the channel, not merely to one
        // with equal text.
        Assert.Same(channel.Id, services.NotificationChannels.channelBindings.Day2GiftChannel);
        Assert.Equal(("Daily gifts", "Reminds you when a daily gift is ready."), (channel.ChannelName, channel.Description));
        // These are exact values from the shipped settings, so retuning the ad timings or chances
        // means updating this line too.
        Assert.Equal((1f, 5f, 3f, 0f, 0f, 0f), (services.Ads.loadSeconds, services.Ads.adSeconds, services.Ads.skippableAfterSeconds, services.Ads.notReadyChance, services.Ads.failChance, services.Ads.errorChance));
        Assert.Equal("", services.Attribution.devKey);
    }
}
