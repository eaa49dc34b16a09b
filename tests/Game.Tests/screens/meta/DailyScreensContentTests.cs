/*
 * Checks that loading rejects content that parses but cannot work on screen. A case edits a
 * temporary copy of the content, the loader runs on that copy, and the exception's error list must
 * hold an entry with the expected file, field and wording.
 */
using System.Text.Json.Nodes;
using _Wickerby.Scripts.Content;
using Engine.Content;
using Game.Tests.foundation.content;

namespace Game.Tests.screens.meta;

/// <summary>What the daily quests page or a reward's list could not show stops the load, naming the file and field to fix.</summary>
public sealed class DailyScreensContentTests
{
    /// <summary>
    /// A case holds a label for the failure message, the edit, and the file, field and message part
    /// to expect. The road case sits just past the limit: the quests pay 120 tokens, so a step at
    /// 121 is out of reach.
    /// </summary>
    public static TheoryData<string, Action<ContentCopy>, string, string, string> Mistakes => new()
    {
        {
            "a quest target of 0",
            c => c.Edit("daily-quests/tasks/items-fused.json", j => j["greaterOrEqualValue"] = 0),
            "daily-quests/tasks/items-fused.json", "greaterOrEqualValue", "the target must be at least 1, not 0"
        },
        {
            "a token reward without an amount",
            c => c.Edit("rewards/daily-quests/items-fused.json", j => j["currencyValues"] = new JsonArray()),
            "rewards/daily-quests/items-fused.json", "currencyValues", "the token reward of daily quest 'items-fused' needs a currency value"
        },
        {
            "a road step past every token the quests pay",
            c => c.Edit("daily-quests/thresholds.json", j => j["thresholdRewards"]![3]!["valueRequired"] = 121),
            "daily-quests/thresholds.json", "thresholdRewards[3].valueRequired", "121 tokens can never be collected: the day's quests pay 120"
        },
        {
            "a token road with fewer boxes than steps",
            c => c.Edit("screens/meta-screens.json", j => j["dailyQuests"]!["thresholdBoxes"]!.AsArray().RemoveAt(0)),
            "screens/meta-screens.json", "dailyQuests.thresholdBoxes", "the token road has 3 boxes for 4 threshold steps"
        },
        {
            "a reward pays a milestone without a look",
            c =>
            {
                // The look's file and its entry in the collection go together, so the collection
                // is not left pointing at a deleted file. The entry is removed by position, so
                // this depends on the order of the collection.
                File.Delete(c.PathOf("milestone-looks/looks/world1-act1.json"));
                c.Edit("milestone-looks/collection.json", j => j["items"]!.AsArray().RemoveAt(2));
                // The missing look matters once a reward pays that milestone, so the error is
                // expected at the reward and not in the looks.
                c.Edit("rewards/login-gifts/day-3.json", j => j["milestones"] = new JsonArray("world1-act1"));
            },
            "rewards/login-gifts/day-3.json", "milestones[0]", "milestone 'world1-act1' has no title and icon"
        },
    };

    [Theory]
    [MemberData(nameof(Mistakes))]
    public void A_daily_screens_mistake_stops_the_load_naming_the_file_and_field(string mistake, Action<ContentCopy> change, string file, string field, string says)
    {
        // The copy is disposed when the test ends, even after a failed assertion.
        using var content = new ContentCopy();
        change(content);

        var e = Assert.Throws<ContentException>(() => GameContent.Load(content.Root));

        // One matching error is enough, since an edit may cause others too. On failure the text
        // lists what was reported.
        Assert.True(e.Errors.Any(error => (error.File, error.Field) == (file, field) && error.Message.Contains(says, StringComparison.Ordinal)), $"{mistake}: {string.Join("; ", e.Errors)}");
    }
}
