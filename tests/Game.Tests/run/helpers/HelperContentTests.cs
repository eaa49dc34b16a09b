/*
 * Checks that broken helper content is refused at load with an error naming the faulty file and
 * field. Each case holds an edit that breaks one rule in a copy of the content; the test applies
 * the edit, loads the copy and looks for the expected error among those the thrown exception
 * carries. Cases can't disturb one another, since each run makes its own copy.
 */
using System.Text.Json.Nodes;
using _Wickerby.Scripts.Content;
using Engine.Content;
using Game.Tests.foundation.content;

namespace Game.Tests.run.helpers;

/// <summary>
/// The helpers' content mistakes that would leave a helper missing from its room, untouchable, or waiting on
/// stage for ever are refused at load, at the broken file and field (and the file that refers to it).
/// </summary>
public class HelperContentTests
{
    /// <summary>
    /// Each row gives a label for the failure message, the edit, then the file, the field and a
    /// part of the message the load must report. The file is the one the error is reported at,
    /// which may not be the edited one: the shop screen's repeated activity id is reported at
    /// uiShop in helpers/data/default.json.
    /// </summary>
    public static TheoryData<string, Action<ContentCopy>, string, string, string> Mistakes => new()
    {
        {
            "a manifest entry starting an activity no screen starts",
            c =>
            {
                // The id file is added first so that raffle is a known id; the case then tests the
                // missing screen and not an unknown reference.
                c.Write("ids/helper-activities/raffle.json", System.Text.Encoding.UTF8.GetBytes("""{ "serialNumber": 9799, "shortId": "helper_activity_raffle" }"""));
                c.Edit("helpers/manifests/world1.json", j => j["helperSpawns"]![2]!["activityId"] = "raffle");
            },
            "helpers/manifests/world1.json", "helperSpawns[2].activityId", "three the helper screens start"
        },
        {
            "a room placing a helper the world's manifest does not map",
            c => c.Edit("helpers/manifests/world1.json", j => j["helperSpawns"]!.AsArray().RemoveAt(0)),
            "helpers/manifests/world1.json", "helperSpawns", "gives no helper"
        },
        {
            "a helper without a template",
            c => c.Edit("helpers/data/default.json", j => j["templates"]!.AsArray().RemoveAt(2)),
            "helpers/data/default.json", "templates", "has no template"
        },
        {
            "two screens answering with one activity",
            c => c.Edit("helpers/screens/shop.json", j => j["helperActivityId"] = "ad-perk"),
            "helpers/data/default.json", "uiShop", "three different activity ids"
        },
        {
            "a screen in another screen's place",
            c => c.Edit("helpers/data/default.json", j => j["uiShop"] = "ad"),
            "helpers/data/default.json", "uiShop", "this place takes a Shop screen"
        },
        {
            "a helper that leaves the stage after its exit has ended",
            c => c.Edit("helpers/templates/voze-ad.json", j => j["leaveStageAtSeconds"] = 2.0),
            "helpers/templates/voze-ad.json", "leaveStageAtSeconds", "wait for it for ever"
        },
        {
            "a helper perk without its looks",
            c => c.Edit("perk-up/tables/helper-ad.json", j => j["drops"]![0]!["PerkDrops"]![0]!["PerkId"] = "coin-up"),
            "perk-up/tables/helper-ad.json", "drops[0].PerkDrops[0].PerkId", "has no looks"
        },
    };

    [Theory]
    [MemberData(nameof(Mistakes))]
    public void A_helper_mistake_stops_the_load_at_its_file_and_field(string mistake, Action<ContentCopy> change, string file, string field, string says)
    {
        using var content = new ContentCopy();
        change(content);

        var errors = Assert.Throws<ContentException>(() => GameContent.Load(content.Root)).Errors;

        // File and field must match exactly, the message only in part, and other errors may stand
        // beside the expected one. A failure prints all the errors found.
        Assert.True(errors.Any(e => (e.File, e.Field) == (file, field) && e.Message.Contains(says, StringComparison.Ordinal)), $"{mistake}: {string.Join("; ", errors)}");
    }
}
