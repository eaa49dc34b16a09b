/*
 * Checks that InstantiateOperation makes its copy in a later frame than the request and reports
 * through Completed. Start returns an unfinished operation; the tests attach their handlers to it
 * and then step the simulation, so a handler is in place before the outcome is known. A parent
 * destroyed or an operation cancelled in between gives a null result.
 */
using Engine.Runtime;

namespace Engine.Tests.Runtime;

public class InstantiateOperationTests
{
    private sealed class Model : Component
    {
        public bool Built;

        public override void OnCreate() => Built = true;
    }

    [Theory]
    [InlineData("made")]
    [InlineData("parent destroyed")]
    [InlineData("cancelled")]
    public void A_copy_made_asynchronously_appears_under_its_parent_on_the_next_frame_or_not_at_all(string how)
    {
        var (runtime, sim) = TestRuntime.Create();
        var holder = runtime.CreateObject("Hero Holder");
        var template = new Template("Hero Model", root => root.AddComponent(new Model()));
        var results = new List<SceneObject?>();

        var operation = InstantiateOperation.Start(runtime, template, holder.Transform);
        operation.Completed += results.Add;
        Assert.False(operation.IsDone);
        Assert.Equal(0, holder.Transform.ChildCount);
        if (how == "parent destroyed")
            runtime.Destroy(holder);
        if (how == "cancelled")
            operation.Cancel();
        sim.Step(2);

        Assert.True(operation.IsDone);
        // Completed comes once in all three cases. A caller learns that no copy was made from the
        // null it gets, since IsDone is true then too.
        var result = Assert.Single(results);
        if (how == "made")
        {
            Assert.Same(operation.Result, result);
            Assert.Same(holder.Transform, result!.Transform.Parent);
            Assert.Equal("Hero Model(Clone)", result.Name);
            // Built is set in OnCreate, so this shows that the copy's component went through
            // creation.
            Assert.True(result.GetComponent<Model>()!.Built);
        }
        else
        {
            Assert.Null(result);
            Assert.Equal(0, holder.Transform.ChildCount);
        }
    }

    [Fact]
    public void The_copy_is_made_on_the_frame_after_the_request()
    {
        var (runtime, sim) = TestRuntime.Create();
        var holder = runtime.CreateObject("Hero Holder");
        var requested = runtime.Time.FrameCount;
        var madeOn = -1;
        InstantiateOperation.Start(runtime, new Template("Hero Model", _ => { }), holder.Transform).Completed += _ => madeOn = runtime.Time.FrameCount;

        sim.Step();
        Assert.Equal(requested + 1, madeOn);
    }
}
