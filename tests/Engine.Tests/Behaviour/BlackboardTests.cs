/*
 * Covers the Blackboard by itself: named, typed variables that keep the order in which they were
 * added, and parameters bound to them. Each test builds its own board, so no state passes between
 * tests. Values go in through Add or Set and come back through Get, TryGet or a typed handle
 * returned by Add.
 */
using System.Numerics;
using Engine.Behaviour;
using Engine.Mathematics;

namespace Engine.Tests.Behaviour;

public class BlackboardTests
{
    [Fact]
    public void Variables_keep_their_order_and_type_and_are_read_and_written_by_name()
    {
        var board = new Blackboard();
        board.Add("speed", 2.5f);
        board.Add("direction", new Vector2(1f, 0f));
        board.Add("cell", new Vector3Int(3, 4));
        board.Add<List<object>>("targets", new List<object> { "a" });
        board.Add("aim", new Vector2(0f, 1f));
        // Set on a name that does not exist yet adds the variable, which is why "grounded" comes
        // last in the order below.
        board.Set("grounded", true);

        board.Set("speed", 4f);
        Assert.Equal(4f, board.Get<float>("speed"));
        Assert.True(board.Get<bool>("grounded"));
        Assert.Equal(new Vector3Int(3, 4), board.Get<Vector3Int>("cell"));
        Assert.Equal(new[] { "speed", "direction", "cell", "targets", "aim", "grounded" }, board.Variables.Select(v => v.Name));
        Assert.Equal(new[] { "direction", "aim" }, board.GetNames<Vector2>());
        Assert.True(board.HasVariable("aim"));
        Assert.True(board.HasVariable<Vector2>("aim"));
        Assert.False(board.HasVariable<Vector3>("aim"));
        Assert.False(board.TryGet<float>("missing", out _));
    }

    [Fact]
    public void A_list_parameter_with_neither_a_name_nor_a_value_reads_an_empty_list_of_its_own()
    {
        var board = new Blackboard();
        var authored = new BlackboardParameter<List<object>>();

        // Both parameters come from one authored parameter, yet each gets its own list when bound.
        // Adding to the first must not show in the second, nor give the authored one a value.
        var first = (BlackboardParameter<List<object>>)authored.BindTo(board);
        var second = (BlackboardParameter<List<object>>)authored.BindTo(board);

        Assert.Empty(first.Value);
        first.Value.Add("a");
        Assert.Empty(second.Value);
        Assert.Null(authored.value);
    }

    [Fact]
    public void Misuse_fails_naming_the_variable()
    {
        var board = new Blackboard();
        board.Add("hp", 3);
        // A float is not converted for an int variable, and Set does not replace the variable with
        // one of the new type.
        Assert.Contains("\"hp\"", Assert.Throws<InvalidCastException>(() => board.Set("hp", 3f)).Message);
        Assert.Contains("\"mp\"", Assert.Throws<KeyNotFoundException>(() => board.Get<int>("mp")).Message);
        Assert.Throws<InvalidOperationException>(() => board.Add("hp", 1));
    }

    [Fact]
    public void Typed_reads_and_writes_allocate_nothing()
    {
        var board = new Blackboard();
        var variable = board.Add("v", Vector2.Zero);
        // Reading once before the measurement keeps first-use allocations out of the count.
        board.Get<Vector2>("v");
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++)
        {
            board.Set("v", new Vector2(i, 0f));
            variable.Value += Vector2.One;
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // The last pass sets X to 99 and then adds 1 through the handle, so 100 shows that both
        // reach the same variable.
        Assert.Equal(100f, board.Get<Vector2>("v").X);
    }
}
