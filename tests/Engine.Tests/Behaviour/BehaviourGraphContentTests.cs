using Engine.Behaviour;
using Engine.Content;
using Engine.Tests.Content;

namespace Engine.Tests.Behaviour;

public sealed class BehaviourGraphContentTests : IDisposable
{
    private readonly ContentFolder folder = new(withValidFiles: false);

    public void Dispose() => folder.Dispose();

    private ContentSet Load()
    {
        var loader = new ContentLoader(folder.Root);
        BehaviourNodeTypes.Register(loader.TypeKeys);
        loader.TypeKeys.Register<BehaviourNode, TestTasks.Recorder>();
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
        for (int i = 0; i < 4; i++)
            tree.Tick(0.1f);

        Assert.Equal(0, tree.Blackboard.Get<int>("shots"));
        Assert.Equal(0, tree.Blackboard.Get<int>("steps"));
        Assert.Equal(new[] { "a start", "a stop ended", "a start", "a stop ended" }, tree.Nodes.OfType<TestTasks.Recorder>().Single().log);
    }

    [Theory]
    [InlineData("""{ "$type": "SetFloat", "variable": { "name": "shots" } }""", "root.variable.name", "declared as Int32")]
    [InlineData("""{ "$type": "Sequence", "children": [ { "$type": "Wait" }, { "$type": "SetInt", "value": { "value": 1 } } ] }""", "root.children[1].variable.name", "must name")]
    [InlineData("""{ "$type": "Repeat", "child": { "$type": "Jump" } }""", "root.child.$type", "unknown class 'Jump'")]
    public void A_graph_error_names_the_file_and_the_field_path_of_the_node(string root, string field, string message)
    {
        folder.Write("behaviours/bad.json", $$"""{ "variables": [ { "$type": "IntVariable", "name": "shots" } ], "root": {{root}} }""");
        var error = Assert.Single(Assert.Throws<ContentException>(Load).Errors);
        Assert.Equal("behaviours/bad.json", error.File);
        Assert.Equal(field, error.Field);
        Assert.Contains(message, error.Message);
    }
}
