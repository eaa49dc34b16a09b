/*
 * Exercises blackboard parameters whose type differs from that of the variable they name. The
 * first three tests put variables on a Blackboard, bind a parameter through Bind, then check both
 * directions: what the parameter reads, and what the variable holds after a write through the
 * parameter. The theory runs the same conversion from a JSON file: the folder holds the graph,
 * ContentLoader reads it, and a BehaviourTree ticks SetVector2, whose write lands in the variable.
 * A pair of types without a conversion is refused at binding or at loading, before a value is
 * read.
 */
using System.Numerics;
using Engine.Behaviour;
using Engine.Content;
using Engine.Mathematics;
using Engine.Runtime;
using Engine.Tests.Content;
using Engine.Tests.Runtime;

namespace Engine.Tests.Behaviour;

/// <summary>Parameters bound to a variable of another type: vectors and cells convert, components are looked up on the holder's object.</summary>
public sealed class BlackboardConversionTests : IDisposable
{
    private readonly ContentFolder folder = new(withValidFiles: false);

    public void Dispose() => folder.Dispose();

    private sealed class Legs : Component
    {
    }

    private sealed class Eyes : Component
    {
    }

    /// <summary>
    /// Goes the way a graph does: Bound makes a parameter that only knows a name, and BindTo ties
    /// it to the blackboard. The result is cast back to the typed parameter, so a mismatch surfaces
    /// during this call.
    /// </summary>
    private static BlackboardParameter<T> Bind<T>(string name, Blackboard blackboard) =>
        (BlackboardParameter<T>)BlackboardParameter<T>.Bound(name).BindTo(blackboard);

    [Fact]
    public void Two_vectors_and_three_vectors_read_each_other_with_z_zero()
    {
        var board = new Blackboard();
        board.Add("aim", new Vector3(1f, 2f, 7f));
        board.Add("flat", new Vector2(3f, 4f));
        var aim = Bind<Vector2>("aim", board);
        var flat = Bind<Vector3>("flat", board);

        Assert.Equal(new Vector2(1f, 2f), aim.Value);
        Assert.Equal(new Vector3(3f, 4f, 0f), flat.Value);
        // A write replaces the whole variable in its own type. The stored (1, 2, 7) becomes (5, 6,
        // 0), so the old z of 7 is not kept, and writing (8, 9, 10) to the flat variable drops the
        // 10.
        aim.Value = new Vector2(5f, 6f);
        flat.Value = new Vector3(8f, 9f, 10f);
        Assert.Equal(new Vector3(5f, 6f, 0f), board.Get<Vector3>("aim"));
        Assert.Equal(new Vector2(8f, 9f), board.Get<Vector2>("flat"));
    }

    [Fact]
    public void Integer_two_vectors_and_cells_read_each_other_with_z_zero()
    {
        var board = new Blackboard();
        board.Add("cell", new Vector3Int(1, 2, 3));
        board.Add("step", new Vector2Int(-1, 0));
        var cell = Bind<Vector2Int>("cell", board);
        var step = Bind<Vector3Int>("step", board);

        Assert.Equal(new Vector2Int(1, 2), cell.Value);
        Assert.Equal(new Vector3Int(-1, 0, 0), step.Value);
        cell.Value = new Vector2Int(4, 5);
        step.Value = new Vector3Int(0, 1, 9);
        Assert.Equal(new Vector3Int(4, 5, 0), board.Get<Vector3Int>("cell"));
        Assert.Equal(new Vector2Int(0, 1), board.Get<Vector2Int>("step"));
    }

    [Fact]
    public void A_component_parameter_reads_the_wanted_component_on_the_object_of_the_one_held()
    {
        var (runtime, _) = TestRuntime.Create();
        var hero = runtime.CreateObject("hero");
        var legs = hero.AddComponent<Legs>();
        var eyes = hero.AddComponent<Eyes>();
        var rock = runtime.CreateObject("rock").AddComponent<Legs>();
        var board = new Blackboard();
        board.Add("target", legs);
        var seen = Bind<Eyes>("target", board);

        Assert.Same(eyes, seen.Value);
        // The variable now holds the rock's Legs. That object has no Eyes, so the parameter reads
        // null instead of throwing.
        board.Set("target", rock);
        Assert.Null(seen.Value);
        // The look-up also runs when writing: the variable is of type Legs, so the Eyes given here
        // are swapped for the Legs on the same object.
        seen.Value = eyes;
        Assert.Same(legs, board.Get<Legs>("target"));
        Assert.Throws<InvalidCastException>(() => Bind<float>("target", board));
    }

    [Theory]
    [InlineData("Vector3Variable", "SetVector2", null)]
    [InlineData("FloatVariable", "SetVector2", "declared as Single")]
    public void A_graph_may_bind_a_vector_to_a_variable_of_the_other_vector_but_nothing_else(string declared, string task, string? error)
    {
        folder.Write("behaviours/aim.json", $$"""
            { "variables": [ { "$type": "{{declared}}", "name": "aim" } ],
              "root": { "$type": "{{task}}", "variable": { "name": "aim" } } }
            """);
        var loader = new ContentLoader(folder.Root);
        // Type keys have to be known before Load, since it resolves each "$type" in the file
        // through them.
        BehaviourNodeTypes.Register(loader.TypeKeys);
        loader.TypeKeys.Register<BehaviourNode, SetVector2>();
        loader.Register<BehaviourGraph>("behaviours");
        if (error is null)
        {
            var tree = new BehaviourTree(loader.Load().Get<BehaviourGraph>("aim"));
            tree.Start();
            tree.Tick(0.1f);
            Assert.Equal(new Vector3(1f, 2f, 0f), tree.Blackboard.Get<Vector3>("aim"));
            return;
        }

        // Loading itself fails here, so the mismatch is found without building or ticking a tree.
        var e = Assert.Single(Assert.Throws<ContentException>(loader.Load).Errors);
        Assert.Equal("root.variable.name", e.Field);
        Assert.Contains(error, e.Message);
    }

    public sealed class SetVector2 : ConditionTask
    {
        public BlackboardParameter<Vector2> variable = new();

        protected override bool OnCheck()
        {
            variable.Value = new Vector2(1f, 2f);
            return true;
        }
    }
}
