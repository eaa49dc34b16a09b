/*
 * Overwrites one monster graph in a content copy and loads the whole content, to show which graphs
 * are refused and which are accepted. WithNode puts the node under test second in a sequence, so
 * its errors are reported under root.children[1]. A last test compares the components a template
 * declares with those found on a monster spawned from it.
 */
using _Wickerby.Scripts.Content;
using _Wickerby.Scripts.Core.Enemy;
using Engine.Content;
using Game.Tests.foundation.content;
using Game.Tests.Support;

namespace Game.Tests.enemies;

/// <summary>A monster graph that asks what its monsters cannot give stops the load, naming the graph's file and node.</summary>
public class MonsterGraphContentTests
{
    private const string Graph = "behaviours/monsters/patroller.json";

    // The knockback branch's first condition, then the node under test.
    private static string WithNode(string node, string variables = "") =>
        $$"""{ {{variables}} "root": { "$type": "Sequence", "children": [ { "$type": "CheckForUnappliedKnockbacks" }, {{node}} ] } }""";

    /// <summary>
    /// The cases cover a missing key, a node made for another kind of view, a variable used with
    /// two types by a node, the same clash with a declared variable, and a write to the hero's
    /// view. In the declared case the variables text carries its own trailing comma, as it is
    /// pasted before "root".
    /// </summary>
    [Theory]
    [InlineData("""{ "$type": "CompareInteger", "valueA": { "value": 1 } }""", "", "root.children[1].valueB", "the key is missing")]
    [InlineData("""{ "$type": "HasTarget" }""", "", "root.children[1].$type", "HasTarget works on a PlayerView, which monster \"")]
    [InlineData("""{ "$type": "SetInt", "variable": { "name": "wasHit" }, "value": { "value": 1 } }""", "", "root.children[1].variable.name", "writes \"wasHit\" as Boolean, but this parameter is a Int32")]
    [InlineData("""{ "$type": "Wait" }""", """ "variables": [ { "$type": "FloatVariable", "name": "canFire" } ], """, "variables[0].name", "writes \"canFire\" as Boolean, but the graph declares it as Single")]
    [InlineData("""{ "$type": "SetFloat", "variable": { "name": "playerView" } }""", "", "root.children[1].variable.name", "writes \"playerView\" as IPlayerView")]
    public void A_monster_graph_that_its_monsters_cannot_run_stops_the_load(string node, string variables, string field, string message)
    {
        using var content = new ContentCopy();
        File.WriteAllText(content.PathOf(Graph), WithNode(node, variables));
        var e = Assert.Throws<ContentException>(() => GameContent.Load(content.Root));
        // The load may report several errors, so it is enough that one matches the file, field and
        // message part together.
        Assert.Contains(e.Errors, error => error.File == Graph && error.Field == field && error.Message.Contains(message, StringComparison.Ordinal));
    }

    [Fact]
    public void A_monster_graph_may_read_the_hero_through_the_players_view_with_an_actor_parameter()
    {
        using var content = new ContentCopy();
        // Reading "playerView" is allowed where writing it, as in the last refused case above, is
        // not.
        File.WriteAllText(content.PathOf(Graph), WithNode("""{ "$type": "CompareNormalizedHp", "fightingGameActor": { "name": "playerView" }, "valueB": { "value": 0.5 }, "checkType": 2 }"""));
        var loaded = GameContent.Load(content.Root);
        Assert.NotNull(loaded.Set.Get<Engine.Behaviour.BehaviourGraph>("monsters/patroller"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_components_a_record_says_its_monster_carries_are_the_ones_it_builds(bool flying)
    {
        var rig = new RoomRig();
        var monster = rig.Spawner.Spawn(flying ? rig.Flying : rig.Melee)!;
        // Single throws unless exactly one template fits, so the "unlisted" one has to be left out
        // by name.
        var template = rig.MonsterData.monsterList.monsters.Single(t => t.flying == flying && t.name != "unlisted");
        // Both sides are sorted by type name, so build order does not matter, but a missing, extra
        // or doubled component fails.
        Assert.Equal(
            template.RootComponentTypes.Select(t => t.Name).Order(),
            monster.SceneObject.Components.Select(c => c.GetType().Name).Order());
    }
}
