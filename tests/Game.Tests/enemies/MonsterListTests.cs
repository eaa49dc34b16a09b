/*
 * Loads the game content through GameContent.Load and checks the monster list that the default
 * monster data points to. One test reads the shipped content and looks records up by id; the other
 * edits one JSON file in a ContentCopy, loads from its root and expects a ContentException that
 * names the file and field.
 */
using System.Text.Json.Nodes;
using _Wickerby.Scripts.Content;
using _Wickerby.Scripts.Core.Data;
using _Wickerby.Scripts.Core.Enemy;
using Engine.Content;
using Game.Tests.foundation.content;

namespace Game.Tests.enemies;

/// <summary>A world's monster records come from a monster list of their own file, looked up by id.</summary>
public class MonsterListTests
{
    [Fact]
    public void The_shipped_monster_data_names_its_list_and_the_list_finds_the_first_record_of_an_id()
    {
        var content = GameContent.Load(GameContent.FindRoot());
        var list = content.Set.Get<MonsterData>("default").monsterList;

        Assert.Same(content.Set.Get<MonsterList>("default"), list);
        Assert.Equal(15, list.monsters.Length);
        Assert.Same(content.Set.Get<MonsterTemplate>("bat"), list.GetMonsterTemplateById(content.Set.Get<MonsterId>("bat")));
        // An id that no record carries and a null id both give null instead of throwing.
        Assert.Null(list.GetMonsterTemplateById(new MonsterId { name = "ghost" }));
        Assert.Null(list.GetMonsterTemplateById(null));
        Assert.Empty(list.monstersWithConflictingIds);
    }

    /// <summary>
    /// The shipped list holds 15 records, at indexes 0 to 14, so an added entry is reported as
    /// monsters[15]. The repeated hopper clashes with the one at index 1.
    /// </summary>
    public static TheoryData<string, string, Action<JsonObject>, string, string> Mistakes => new()
    {
        { "monster data without its list", "monster-data/default.json", j => j.Remove("monsterList"), "monsterList", "the key is missing" },
        { "a list naming a record twice", "monster-lists/default.json", j => j["monsters"]!.AsArray().Add("hopper"), "monsters[15]", "\"hopper\" has the monster id \"hopper\" of monsters[1]" },
        { "a list with a null record", "monster-lists/default.json", j => j["monsters"]!.AsArray().Add(null), "monsters[15]", "null is not allowed" },
    };

    [Theory]
    [MemberData(nameof(Mistakes))]
    public void A_broken_monster_list_stops_the_load_at_its_file_and_field(string mistake, string file, Action<JsonObject> change, string field, string says)
    {
        using var content = new ContentCopy();
        content.Edit(file, change);

        // Single also demands that one mistake yields one error, with no follow-up errors from
        // records that depend on the list.
        var error = Assert.Single(Assert.Throws<ContentException>(() => GameContent.Load(content.Root)).Errors);

        Assert.True((file, field) == (error.File, error.Field), $"{mistake}: {error}");
        Assert.Contains(says, error.Message);
    }
}
