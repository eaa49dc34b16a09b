/*
 * Proves the content checks in both directions: the real content must give no errors, and a copy
 * with one deliberate mistake must give the expected one. Each row of the break table carries an
 * edit, which is applied to a fresh copy before that copy is loaded and checked. Errors raised by
 * the load and errors from the whole-content check come back through the same helper, so a row
 * need not say which stage finds its mistake.
 */
using System.Text.Json.Nodes;
using _Wickerby.Scripts.Content;
using Engine.Content;

namespace Game.Tests.foundation.content;

/// <summary>
/// The whole of content/ hangs together (<see cref="WholeContentCheck"/>), and each kind of break is found and
/// named, by the load where it checks that already, else by the whole-content check.
/// </summary>
public class WholeContentTests
{
    /// <summary>
    /// Each row holds a label for the failure message, the edit, then the file, field and message
    /// fragment expected. Rows depend on the present content: 'entries[17]' is the index the
    /// appended entry receives, so it shifts when world2's manifest gains or loses an entry. The
    /// missing reward's message is not one WholeContentCheck writes; it has to come from the load.
    /// </summary>
    public static TheoryData<string, Action<ContentCopy>, string, string, string> Breaks => new()
    {
        {
            "an unused template",
            c => File.Copy(c.PathOf("rooms/long-hall.json"), c.PathOf("rooms/spare-hall.json")),
            "rooms/spare-hall.json", "rows", "room 'spare-hall' is drawn by no world"
        },
        {
            "a missing reward",
            c => c.Edit("reward-collections/campaign-rooms.json", j => j["rewards"]!.AsArray().Remove(j["rewards"]!.AsArray().First(r => (string?)r == "rooms/world3-room-20"))),
            "campaigns/room-rewards/world3.json", "roomRewards[1].rewardId", "reward 'world3-room-20' is not in the campaign room rewards collection"
        },
        {
            "a reward given from two places",
            c => c.Edit("campaigns/room-rewards/world3.json", j => j["roomRewards"]![2]!["rewardId"] = "world3-room-20"),
            "campaigns/room-rewards/world3.json", "roomRewards[2].rewardId", "reward 'world3-room-20' is also given from campaigns/room-rewards/world3.json: field 'roomRewards[1].rewardId'"
        },
        {
            "a kind no world places",
            c =>
            {
                // All three manifests must change, because a single campaign world still mapping a
                // placed type to 'phaser' would count the kind as placed. The spawn types stay
                // mapped, only to another monster.
                foreach (var world in new[] { "world1", "world2", "world3" })
                    c.Edit($"monster-manifests/{world}.json", j => Retarget(j, "phaser", "blob"));
            },
            "monsters/phaser.json", "monsterId", "monster kind 'phaser' is placed in no campaign world"
        },
        {
            "a manifest entry no room uses",
            c => c.Edit("monster-manifests/world2.json", j => j["entries"]!.AsArray().Add(new JsonObject { ["spawnType"] = "ground-phaser", ["monsterId"] = "phaser" })),
            "monster-manifests/world2.json", "entries[17].spawnType", "spawn type 'ground-phaser' is placed in no room of world 'world2'"
        },
        {
            "a milestone nothing awards",
            c =>
            {
                // The milestone gets an id file of its own, so the name exists and the only thing
                // wrong is that nothing awards it.
                File.WriteAllText(c.PathOf("ids/milestones/never-given.json"), """{ "serialNumber": 8199, "shortId": "milestone_never_given" }""");
                c.Edit("meta-tutorials/configs/open-loadout.json", j => j["requirements"]!["milestoneIds"]![0] = "never-given");
            },
            "meta-tutorials/configs/open-loadout.json", "requirements.milestoneIds[0]", "milestone 'never-given' is awarded by no room set, reward or tutorial"
        },
        {
            "a room that swallows a perk-up",
            c =>
            {
                // The rules must exist as a file before the room can name them as its override.
                File.WriteAllText(c.PathOf("player-rules/no-perks.json"), """{ "isPerksInEndOfLevelAllowed": false }""");
                c.Edit("rooms/scorched-run.json", j => j["playerRuleOverride"] = "no-perks");
            },
            "rooms/scorched-run.json", "playerRuleOverride", "forbids end-of-room perks"
        },
        {
            "a campaign easier than the one before",
            c => c.Edit("campaigns/worlds/world3.json", j => j["campaignDifficultyModifier"] = 0.5),
            "campaigns/campaign-collection.json", "campaigns[2]", "campaign 'world3' is no harder than the one before it"
        },
    };

    /// <summary>
    /// Joins all errors into the failure message, so one run shows everything that needs mending.
    /// </summary>
    [Fact]
    public void The_shipped_content_hangs_together()
    {
        var root = GameContent.FindRoot();

        var errors = WholeContentCheck.Run(root, GameContent.Load(root).Set);

        Assert.True(errors.Count == 0, string.Join("\n", errors));
    }

    [Theory]
    [MemberData(nameof(Breaks))]
    public void Each_break_is_found_and_names_the_file_and_the_field(string mistake, Action<ContentCopy> change, string file, string field, string says)
    {
        // Every row gets its own copy, disposed at the end of the test, so edits cannot leak into
        // other rows or the real content.
        using var content = new ContentCopy();
        change(content);

        var errors = Check(content.Root);

        // One matching error is enough and others are tolerated, since a single edit may upset
        // several rules. File and field must match exactly, the message only in part.
        Assert.True(errors.Any(e => (e.File, e.Field) == (file, field) && e.Message.Contains(says, StringComparison.Ordinal)), $"{mistake}: {string.Join("; ", errors)}");
    }

    /// <summary>
    /// Turns a failed load into its list of errors. The whole-content check runs only after a
    /// successful load, and outside the try, so an exception thrown there fails the test instead of
    /// passing as a finding.
    /// </summary>
    private static IReadOnlyList<ContentError> Check(string root)
    {
        ContentSet set;
        try
        {
            set = GameContent.Load(root).Set;
        }
        catch (ContentException e)
        {
            return e.Errors;
        }

        return WholeContentCheck.Run(root, set);
    }

    /// <summary>
    /// Changes only the monster an entry leads to and keeps its spawn type, so the manifest still
    /// covers the same spawn types.
    /// </summary>
    private static void Retarget(JsonObject manifest, string from, string to)
    {
        foreach (var entry in manifest["entries"]!.AsArray())
        {
            if ((string?)entry!["monsterId"] == from)
                entry["monsterId"] = to;
        }
    }
}
