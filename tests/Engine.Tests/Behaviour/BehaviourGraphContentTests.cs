/*
 * Checks behaviour graphs read from JSON, from file to running tree. Each test writes a file into
 * its own content folder, calls Load, and then either ticks a tree built from the graph or
 * examines the load error. Load must know each node class by name before it reads, which is why it
 * registers the test tasks beside the engine's own nodes.
 */
using Engine.Behaviour;
using Engine.Content;
using Engine.Tests.Content;

namespace Engine.Tests.Behaviour;

public sealed class BehaviourGraphContentTests : IDisposable
{
    /// <summary>
    /// Starts without the helper's valid files, so what a test writes is the only graph there and
    /// errors can be counted.
    /// </summary>
    private readonly ContentFolder folder = new(withValidFiles: false);

    public void Dispose() => folder.Dispose();

    private ContentSet Load()
    {
        var loader = new ContentLoader(folder.Root);
        // The keys registered here are what "$type" in a file is matched against; a class left out
        // is reported as unknown.
        BehaviourNodeTypes.Register(loader.TypeKeys);
        loader.TypeKeys.Register<BehaviourNode, TestTasks.Recorder>();
        loader.TypeKeys.Register<BehaviourNode, TestTasks.Fixed>();
        loader.Register<BehaviourGraph>("behaviours");
        return loader.Load();
    }

    [Fact]
    public void A_graph_file_names_each_node_class_and_binds_parameters_by_name_or_literal()
    {
        folder.Write("behaviours/gunner.json", """
            {
              "variables": [ { "$type": "IntVariable", "name": "shots", "value": 2 } ],
              "root": { "$type": "Sequence", "children": [
                { "$type": "CheckInt", "a": { "name": "shots" }, "comparison": "Greater", "b": { "value": 0 } },
                { "$type": "Recorder", "frames": 1, "steps": { "name": "steps" } },
                { "$type": "DecrementInt", "variable": { "name": "shots" } }
              ] }
            }
            """);
        var graph = Load().Get<BehaviourGraph>("gunner");
        var tree = new BehaviourTree(graph);
        tree.Start();
        // Each full round counts one shot off, 2 to 1 to 0. From then on the check 0 > 0 fails and
        // the Recorder is not started again, so the log shows two rounds however many ticks are
        // left.
        for (int i = 0; i < 4; i++)
            tree.Tick(0.1f);

        Assert.Equal(0, tree.Blackboard.Get<int>("shots"));
        // The file binds "steps" without declaring it, and it still reads as 0: the Recorder
        // counts physics steps and none is run here.
        Assert.Equal(0, tree.Blackboard.Get<int>("steps"));
        Assert.Equal(new[] { "a start", "a stop ended", "a start", "a stop ended" }, tree.Nodes.OfType<TestTasks.Recorder>().Single().log);
    }

    [Theory]
    [InlineData("""{ "$type": "SetFloat", "variable": { "name": "shots" } }""", "root.variable.name", "declared as Int32")]
    [InlineData("""{ "$type": "Sequence", "children": [ { "$type": "Wait" }, { "$type": "SetInt", "value": { "value": 1 } } ] }""", "root.children[1].variable.name", "must name")]
    [InlineData("""{ "$type": "Repeat", "child": { "$type": "Jump" } }""", "root.child.$type", "unknown class 'Jump'")]
    public void A_graph_error_names_the_file_and_the_field_path_of_the_node(string root, string field, string message)
    {
        // The file always declares "shots" as an integer, which the float case depends on. With
        // two dollar signs only doubled braces are filled in, so the JSON's own braces stay as
        // they are.
        folder.Write("behaviours/bad.json", $$"""{ "variables": [ { "$type": "IntVariable", "name": "shots" } ], "root": {{root}} }""");
        // Exactly one error is expected, so a single mistake must not cause follow-up reports. In
        // the second case the Wait beside the faulty node is accepted without a time.
        var error = Assert.Single(Assert.Throws<ContentException>(Load).Errors);
        Assert.Equal("behaviours/bad.json", error.File);
        Assert.Equal(field, error.Field);
        Assert.Contains(message, error.Message);
    }

    // Five frames of 1/32 s against a cooldown of 4/32 s: a started cooldown holds for frames 2 to 4.
    [Theory]
    [InlineData("0", "Success", true, "0.125", "Success Optional Optional Optional Success")]
    [InlineData("0", "Failure", true, "0.125", "Failure Optional Optional Optional Failure")]
    [InlineData("1", "Success", true, "0.125", "Success Optional Optional Optional Success")]
    [InlineData("1", "Failure", true, "0.125", "Failure Failure Failure Failure Failure")]
    [InlineData("2", "Success", true, "0.125", "Success Success Success Success Success")]
    [InlineData("2", "Failure", true, "0.125", "Failure Optional Optional Optional Failure")]
    [InlineData("1", "Success", false, "0.125", "Success Failure Failure Failure Success")]
    [InlineData("2", "Failure", false, "0.125", "Failure Failure Failure Failure Failure")]
    [InlineData("1", "Success", true, "0", "Success Success Success Success Success")]
    [InlineData(null, "Success", true, "0.125", "Success Optional Optional Optional Success")]
    [InlineData(null, "Failure", true, "0.125", "Failure Failure Failure Failure Failure")]
    public void A_cooldown_policy_given_by_its_number_starts_the_cooldown_on_the_ends_it_names(string? policy, string child, bool inactiveWhenLimited, string time, string statuses)
    {
        // A null policy leaves the key out to test the default. The rows show 0 starting the
        // cooldown on either end, 1 on success only and 2 on failure only, with the default acting
        // like 1. While it holds, the node gives Optional, or Failure if inactiveWhenLimited is
        // false.
        string policyKey = policy is null ? "" : $"\"policy\": {policy}, ";
        folder.Write("behaviours/cooled.json", $$"""
            { "root": { "$type": "Cooldown", {{policyKey}}"inactiveWhenLimited": {{(inactiveWhenLimited ? "true" : "false")}},
              "coolDownTime": { "value": {{time}} }, "child": { "$type": "Fixed", "result": "{{child}}" } } }
            """);
        var tree = new BehaviourTree(Load().Get<BehaviourGraph>("cooled"));
        tree.Start();
        // The query is lazy and each element ticks the tree, so it must be read only once; the
        // join below does that.
        var seen = Enumerable.Range(0, 5).Select(_ => tree.Tick(1f / 32f).ToString());
        Assert.Equal(statuses, string.Join(' ', seen));
    }
}
