/*
 * Runs a fixed series of checks over loaded game content and collects every finding in one shared
 * list, so a single run reports all breaks instead of stopping at the first. The checks on rooms,
 * monsters and difficulty work on the typed objects of the loaded set. Those on rewards,
 * milestones and tutorials search the raw JSON for key names and compare the strings found with
 * names taken from the set. That raw search lets them cite the exact file and field path where a
 * name was written.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using _Wickerby.Scripts.Core;
using _Wickerby.Scripts.Core.Data;
using _Wickerby.Scripts.Core.Enemy;
using _Wickerby.Scripts.Core.Level;
using _Wickerby.Scripts.Core.Tutorial;
using _Wickerby.Scripts.Meta.Campaigns;
using _Wickerby.Scripts.Meta.Rewards;
using _Wickerby.Scripts.Meta.Tutorials;
using Engine.Content;

namespace Game.Tests.foundation.content;

/// <summary>
/// What holds over the whole of content/ once it has loaded: every room template (but the test rooms) is
/// drawn by some world; every monster kind is placed in some campaign world; each world's monster manifest
/// maps exactly the spawn types its rooms place; every reward named anywhere has its own reward in a reward
/// collection, named from one place only; every room a world can draw can give a perk-up; monsters grow
/// tougher over each world's room sets and from campaign to campaign; every milestone a tutorial waits for is awarded by a room set, a
/// reward, the tutorial or the loadout's opening; and every tutorial another one waits for is configured.
/// </summary>
internal static class WholeContentCheck
{
    /// <summary>
    /// Prefix of a room's name, which carries its folder, so a room at rooms/test/x.json is named
    /// 'test/x'. It is used both for the exemption and in the advice of the error message.
    /// </summary>
    private const string TestRooms = "test/";

    /// <summary>
    /// Expects a set already loaded from the same root: the typed checks read the set, the later
    /// ones reread the files, and a mismatch between the two would give false errors. An empty list
    /// means nothing was found.
    /// </summary>
    public static List<ContentError> Run(string root, ContentSet set)
    {
        var errors = new List<ContentError>();
        var worlds = set.All<WorldSettingsProvider>();
        RoomsInWorlds(set, worlds, errors);
        KindsInCampaigns(set, worlds, errors);
        ExactManifests(worlds, errors);
        PerkRooms(worlds, errors);
        RisingDifficulty(set, worlds, errors);
        // Parsed once here and shared by the three checks below, which each walk all the files.
        var files = Files(root);
        NamedRewards(set, files, errors);
        AwaitedMilestones(set, files, errors);
        AwaitedTutorials(set, files, errors);
        return errors;
    }

    /// <summary>
    /// Flattens a world's room sets into its rooms. Distinct matters because several sets may list
    /// the same room, which would otherwise be examined and reported repeatedly.
    /// </summary>
    private static IEnumerable<RoomTemplate> Rooms(WorldSettings world) =>
        world.roomCollections.SelectMany(c => c.levels).Select(l => l.item).Distinct();

    private static void RoomsInWorlds(ContentSet set, IReadOnlyList<WorldSettingsProvider> worlds, List<ContentError> errors)
    {
        // Every loaded world counts here, whether or not a campaign uses it.
        var used = worlds.SelectMany(w => Rooms(w.worldSettings)).ToHashSet();
        foreach (var room in set.All<RoomTemplate>())
        {
            if (!room.name.StartsWith(TestRooms, StringComparison.Ordinal) && !used.Contains(room))
                errors.Add(new ContentError($"rooms/{room.name}.json", "rows", $"room '{room.name}' is drawn by no world: list it in the 'levels' of a world's room set, or move it under rooms/{TestRooms}"));
        }
    }

    // The spawn types a world's rooms place, with the first room that places each.
    private static Dictionary<MonsterSpawnType, string> Placed(WorldSettings world)
    {
        // TryAdd keeps the first room for a type and ignores later ones, so the result follows the
        // order of room sets and of the levels inside them.
        var placed = new Dictionary<MonsterSpawnType, string>();
        foreach (var room in Rooms(world))
        {
            foreach (var spawn in room.Layout.MonsterSpawns)
            {
                // Spawn entries without a spawn type are passed over, so they neither need a
                // manifest entry nor justify one.
                if (spawn.Entry.spawnType is { } type)
                    placed.TryAdd(type, room.name);
            }
        }

        return placed;
    }

    /// <summary>
    /// Works in two passes: it gathers the monster ids that campaign worlds really reach, going
    /// from room to spawn type to manifest to id, then reports the templates whose id was not
    /// reached. A manifest entry alone does not count, since the walk starts from the types placed
    /// in rooms.
    /// </summary>
    private static void KindsInCampaigns(ContentSet set, IReadOnlyList<WorldSettingsProvider> worlds, List<ContentError> errors)
    {
        // Campaigns refer to their world by name, so the link is made by comparing CoreWorld with
        // each world's name.
        var campaignWorlds = set.Single<CampaignCollection>().campaigns.Select(c => c.CoreWorld).ToHashSet();
        var kinds = new HashSet<string>();
        foreach (var world in worlds.Where(w => campaignWorlds.Contains(w.name)))
        {
            foreach (var type in Placed(world.worldSettings).Keys)
            {
                // A placed type the manifest does not map yields null and adds no kind; it raises
                // no error in this check.
                if (world.worldSettings.monsterManifest.GetBySpawnType(type) is { } id)
                    kinds.Add(id.name);
            }
        }

        foreach (var monster in set.All<MonsterTemplate>())
        {
            // Templates without a monster id are skipped. Several templates sharing one id are all
            // satisfied as soon as that id is placed.
            if (monster.monsterId is { } id && !kinds.Contains(id.name))
                errors.Add(new ContentError($"monsters/{monster.name}.json", "monsterId", $"monster kind '{id.name}' is placed in no campaign world: no campaign world's rooms place a spawn type its manifest maps to it"));
        }
    }

    /// <summary>
    /// Looks from the manifest towards the rooms: an entry is reported when no room of the world
    /// places its spawn type. A manifest shared by two worlds is tested against each on its own, so
    /// an entry used by just one of them is reported for the other, and the error's last argument
    /// tells which world referred to it.
    /// </summary>
    private static void ExactManifests(IReadOnlyList<WorldSettingsProvider> worlds, List<ContentError> errors)
    {
        foreach (var world in worlds)
        {
            var manifest = world.worldSettings.monsterManifest;
            var placed = Placed(world.worldSettings);
            for (var i = 0; i < manifest.entries.Count; i++)
            {
                // Entries with no spawn type are skipped, but the loop index still counts them, so
                // it matches the position in the JSON list.
                if (manifest.entries[i].spawnType is { } type && !placed.ContainsKey(type))
                    errors.Add(new ContentError($"monster-manifests/{manifest.name}.json", $"entries[{i}].spawnType", $"spawn type '{type.name}' is placed in no room of world '{world.name}': a manifest lists exactly the kinds its world's rooms use", $"worlds/{world.name}.json: field 'worldSettings.monsterManifest'"));
            }
        }
    }

    // A perk-up comes at the end of rooms 2, 4, 7, ... only in a room with a monster spawn point whose rules allow
    // end-of-room perks; any room a world can draw may land on one of those numbers.
    private static void PerkRooms(IReadOnlyList<WorldSettingsProvider> worlds, List<ContentError> errors)
    {
        // The second Distinct works across worlds, so a room shared by two worlds is reported
        // once.
        foreach (var room in worlds.SelectMany(w => Rooms(w.worldSettings)).Distinct())
        {
            // The two tests are independent, so one room can be reported for both its layout and
            // its rules.
            if (room.Layout.MonsterSpawns.Count == 0)
                errors.Add(new ContentError($"rooms/{room.name}.json", "rows", $"room '{room.name}' has no monster spawn point, so it would give no perk-up on a perk room's number"));
            // The override counts only while hasRuleOverride is set; the property pattern also
            // fails on null, so a missing override raises nothing.
            if (room.hasRuleOverride && room.playerRuleOverride is { isPerksInEndOfLevelAllowed: false })
                errors.Add(new ContentError($"rooms/{room.name}.json", "playerRuleOverride", $"room '{room.name}' forbids end-of-room perks, so it would swallow the perk-up of a perk room's number"));
        }
    }

    // Monsters grow tougher over a world's room sets, and from campaign to campaign.
    private static void RisingDifficulty(ContentSet set, IReadOnlyList<WorldSettingsProvider> worlds, List<ContentError> errors)
    {
        // The hp modifier alone stands for toughness when room sets are compared; other modifiers
        // can fall without an error.
        static float Hp(RoomCollectionSettings s) => s.difficultySetting.monsterSettings.modifiers.hp;
        foreach (var world in worlds)
        {
            var sets = world.worldSettings.roomCollections;
            for (var i = 1; i < sets.Length; i++)
            {
                // Equal neighbours pass, because only a drop is reported: hp modifiers 1, 1, 1.5
                // are accepted, while 1, 1.5, 1.2 reports index 2. Starting at 1 lets worlds with
                // no set or a single set through.
                if (Hp(sets[i]) < Hp(sets[i - 1]))
                    errors.Add(new ContentError($"worlds/{world.name}.json", $"worldSettings.roomCollections[{i}]", $"room set '{sets[i].name}' is easier ('{sets[i].difficultySetting.name}') than the set before it ('{sets[i - 1].difficultySetting.name}')"));
            }
        }

        var campaigns = set.Single<CampaignCollection>().campaigns;
        // Null until a first campaign has been measured, so that campaign has nothing to be
        // compared with.
        float? before = null;
        for (var i = 0; i < campaigns.Length; i++)
        {
            var world = worlds.FirstOrDefault(w => w.name == campaigns[i].CoreWorld);
            // A campaign whose world is not found is passed over and leaves the previous scale in
            // place, so the next one is compared with the last campaign that could be measured.
            if (world is null)
                continue;
            var scale = world.worldSettings.difficultyMultiplier * campaigns[i].CampaignDifficultyModifier;
            // Stricter than the room set rule: an equal scale is an error too. For example, world
            // 2 × campaign 1.5 gives 3, which fails after 3 and passes after 2.9.
            if (before is { } b && scale <= b)
                errors.Add(new ContentError("campaigns/campaign-collection.json", $"campaigns[{i}]", $"campaign '{campaigns[i].name}' is no harder than the one before it (world × campaign difficulty {scale} after {b})"));
            // Moves on even after an error, so each campaign is compared with its direct
            // predecessor: scales 2, 1, 1.5 report only the second.
            before = scale;
        }
    }

    private static void NamedRewards(ContentSet set, IReadOnlyList<(string File, JsonNode Json)> files, List<ContentError> errors)
    {
        // Names are taken from the loaded collections, so a reward file that no collection lists
        // does not count as collected.
        var collected = set.All<RewardCollection>().SelectMany(c => c.rewards).Select(r => r.RewardId.name).ToHashSet();
        // Maps each reward to the first place that names it. Files come in ordinal path order, so
        // which place counts as first does not vary between runs.
        var namedAt = new Dictionary<string, string>();
        // Files under rewards/ are left out, or a reward's own rewardId would count as a place
        // that gives it. The trailing slash keeps reward-collections/ from matching.
        foreach (var (file, field, reward) in Values(files, "rewardId").Where(v => !v.File.StartsWith("rewards/", StringComparison.Ordinal)))
        {
            // A reward in no collection is reported wherever it is named and never enters namedAt,
            // so it cannot also raise the duplicate error. A third use of a collected reward
            // points back to the first, not the second.
            if (!collected.Contains(reward))
                errors.Add(new ContentError(file, field, $"reward '{reward}' has no reward in any reward collection (content/reward-collections)"));
            else if (!namedAt.TryAdd(reward, $"{file}: field '{field}'"))
                errors.Add(new ContentError(file, field, $"reward '{reward}' is also given from {namedAt[reward]}: each reward is its own asset"));
        }
    }

    /// <summary>
    /// Builds the names of all milestones something can give, then reports each name listed under a
    /// 'milestoneIds' key that is not among them. A new way of awarding milestones must be added to
    /// this union, or whatever waits on it is reported wrongly.
    /// </summary>
    private static void AwaitedMilestones(ContentSet set, IReadOnlyList<(string File, JsonNode Json)> files, List<ContentError> errors)
    {
        var awarded = set.All<RoomCollectionSettings>().SelectMany(s => s.milestones)
            .Concat(set.All<Reward>().SelectMany(r => r.milestones))
            .Concat(set.All<FtueCoreSettings>().SelectMany(f => f.Milestones))
            .Select(m => m.name)
            .ToHashSet();

        // The loadout's milestone is given by the meta game itself when the loadout opens.
        awarded.UnionWith(Values(files, "unlockLoadOutMilestoneId").Select(v => v.Value));
        // The search goes by key name alone, so any file that lists milestones under
        // 'milestoneIds' is treated as waiting for them.
        foreach (var (file, field, milestone) in Values(files, "milestoneIds"))
        {
            if (!awarded.Contains(milestone))
                errors.Add(new ContentError(file, field, $"milestone '{milestone}' is awarded by no room set, reward or tutorial, so what waits for it never comes"));
        }
    }

    /// <summary>
    /// Being configured is all that is asked of an awaited tutorial: tutorials that wait for each
    /// other in a circle pass this check.
    /// </summary>
    private static void AwaitedTutorials(ContentSet set, IReadOnlyList<(string File, JsonNode Json)> files, List<ContentError> errors)
    {
        var configured = set.All<MetaTutorialConfigurationCollection>().SelectMany(c => c.metaTutorialConfigurations).Select(c => c.metaTutorialId.name).ToHashSet();
        foreach (var (file, field, tutorial) in Values(files, "requiredTutorials"))
        {
            if (!configured.Contains(tutorial))
                errors.Add(new ContentError(file, field, $"tutorial '{tutorial}' has no configuration in the tutorial collection, so what waits for it never starts"));
        }
    }

    /// <summary>
    /// Paths become relative with forward slashes, so prefix tests and reported names are the same
    /// on every platform. Comments have to be skipped explicitly because the parser rejects them by
    /// default. A file holding just the JSON literal null parses to a null node and is dropped.
    /// ToList makes the reading happen once, not on every enumeration.
    /// </summary>
    private static List<(string File, JsonNode Json)> Files(string root) =>
        Directory.GetFiles(root, "*.json", SearchOption.AllDirectories)
            .Order(StringComparer.Ordinal)
            .Select(f => (Path.GetRelativePath(root, f).Replace('\\', '/'), JsonNode.Parse(File.ReadAllText(f), documentOptions: new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip })))
            .Where(f => f.Item2 is not null)
            .Select(f => (f.Item1, f.Item2!))
            .ToList();

    // Every string under the key, in every file, with its field path (a list gives one value per item).
    private static IEnumerable<(string File, string Field, string Value)> Values(IReadOnlyList<(string File, JsonNode Json)> files, string key)
    {
        // Runs lazily: the files are walked as the caller enumerates, and again on each new
        // enumeration.
        foreach (var (file, json) in files)
        {
            foreach (var hit in Walk(json, ""))
                yield return (file, hit.Field, hit.Value);
        }

        // Goes down through objects and lists, building the path on the way. With key
        // 'milestoneIds', {"requirements":{"milestoneIds":["a","b"]}} gives
        // requirements.milestoneIds[0] = a and requirements.milestoneIds[1] = b.
        IEnumerable<(string Field, string Value)> Walk(JsonNode? node, string path)
        {
            if (node is JsonObject o)
            {
                foreach (var (k, v) in o)
                {
                    // The root has an empty path, so top-level fields get no leading dot.
                    var at = path.Length == 0 ? k : $"{path}.{k}";
                    // TryGetValue fails on numbers and booleans instead of throwing, so a
                    // non-string value under the key yields nothing.
                    if (k == key && v is JsonValue s && s.TryGetValue<string>(out var one))
                        yield return (at, one);
                    else if (k == key && v is JsonArray list)
                    {
                        for (var i = 0; i < list.Count; i++)
                        {
                            // Items that are not strings are skipped without being entered, so the
                            // same key nested inside such a list is not found.
                            if (list[i] is JsonValue item && item.TryGetValue<string>(out var value))
                                yield return ($"{at}[{i}]", value);
                        }
                    }
                    else
                    {
                        // Also reached when the key matches but holds an object, whose fields are
                        // then searched; a null value ends the walk quietly.
                        foreach (var hit in Walk(v, at))
                            yield return hit;
                    }
                }
            }
            else if (node is JsonArray a)
            {
                for (var i = 0; i < a.Count; i++)
                {
                    foreach (var hit in Walk(a[i], $"{path}[{i}]"))
                        yield return hit;
                }
            }
        }
    }
}
