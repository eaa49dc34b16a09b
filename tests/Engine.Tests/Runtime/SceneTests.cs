/*
 * Exercises scene loading and unloading: immediate, at the end of the frame, and asynchronous,
 * along with building a copy from a template. Most tests start from Setup, load a first scene with
 * LoadSceneNow, request a change and then step the simulation, because the queued and asynchronous
 * requests take effect only as frames run. Results are read from the scene list, from the
 * operation object, or from a journal that the Probe components write their lifecycle callbacks
 * into.
 */
using System.Collections;
using Engine.Runtime;
using Engine.Runtime.Scenes;

namespace Engine.Tests.Runtime;

public class SceneTests
{
    private sealed class Host : Component
    {
    }

    /// <summary>
    /// Each registered scene builds one root whose Probe writes to the shared journal under the
    /// scene's name, so the destruction of A appears as "A.destroy". No scene is loaded yet, so a
    /// test must load one itself. Rethrown exceptions let a failing callback fail the test.
    /// </summary>
    private static (Engine.Runtime.Runtime, Simulation, List<string>) Setup()
    {
        var runtime = new Engine.Runtime.Runtime { RethrowExceptions = true };
        runtime.Random.InitState(1);
        var journal = new List<string>();
        foreach (var name in new[] { "A", "B", "Extra" })
            runtime.Scenes.Register(name, s => runtime.CreateObject(name + " root").AddComponent(new Probe { Journal = journal, Tag = name }));
        return (runtime, new Simulation(runtime, 1f / 32f), journal);
    }

    [Fact]
    public void Single_load_happens_at_end_of_frame_and_keeps_survivors()
    {
        var (runtime, sim, journal) = Setup();
        runtime.Scenes.LoadSceneNow("A");
        var keeper = runtime.CreateObject("keeper");
        keeper.KeepAcrossSceneLoads();
        // This only queues the change, unlike LoadSceneNow: A stays active until the step
        // completes the frame.
        runtime.Scenes.LoadScene("B");
        Assert.Equal("A", runtime.Scenes.ActiveSceneName);
        sim.Step();
        Assert.Equal("B", runtime.Scenes.ActiveSceneName);
        Assert.Contains("A.destroy", journal);
        Assert.False(keeper.IsDestroyed);
        Assert.Null(runtime.Scenes.GetScene("A"));
    }

    [Fact]
    public void An_object_made_while_its_scene_unloads_goes_with_the_scene()
    {
        var (runtime, sim, _) = Setup();
        SceneObject? leftover = null;
        // The loot is created inside the enemy's OnDestroy, when Room is already unloading. It
        // must be destroyed with Room and not be left behind in B.
        runtime.Scenes.Register("Room", _ => runtime.CreateObject("enemy").AddComponent(new OnDestroyed(() => leftover = runtime.CreateObject("loot"))));
        runtime.Scenes.LoadSceneNow("Room");
        runtime.Scenes.LoadScene("B");
        sim.Step();
        Assert.NotNull(leftover);
        Assert.True(leftover.IsDestroyed);
        Assert.DoesNotContain(runtime.Scenes.LoadedScenes, s => s.Name == "Room");
    }

    private sealed class OnDestroyed(Action act) : Component
    {
        public override void OnDestroy() => act();
    }

    [Fact]
    public void Additive_async_load_holds_at_ninety_percent_until_activation_is_allowed()
    {
        var (runtime, sim, _) = Setup();
        runtime.Scenes.LoadSceneNow("A");
        var op = runtime.Scenes.LoadSceneAsync("Extra");
        op.AllowSceneActivation = false;
        var progress = new List<float>();
        for (var i = 0; i < 5; i++)
        {
            sim.Step();
            progress.Add(op.Progress);
        }

        Assert.Equal(0.9f, progress[^1], 3);
        // Comparing the samples with their sorted copy proves that progress never went down on its
        // way to 0.9.
        Assert.True(progress.SequenceEqual(progress.Order()));
        Assert.False(op.IsDone);
        op.AllowSceneActivation = true;
        sim.Step();
        Assert.True(op.IsDone);
        Assert.NotNull(runtime.Scenes.GetScene("Extra"));
        // The asynchronous load added Extra beside A, so the active scene has not changed.
        Assert.Equal("A", runtime.Scenes.ActiveSceneName);

        var unload = runtime.Scenes.UnloadSceneAsync("Extra");
        sim.Step();
        Assert.True(unload.IsDone);
        Assert.Null(runtime.Scenes.GetScene("Extra"));
    }

    [Fact]
    public void A_routine_can_wait_for_a_load()
    {
        var (runtime, sim, _) = Setup();
        runtime.Scenes.LoadSceneNow("A");
        var host = runtime.CreateObject("loader").AddComponent<Host>();
        var done = false;
        IEnumerator Load()
        {
            // Yielding the operation suspends the routine until the load is finished, so done
            // cannot turn true before then.
            yield return runtime.Scenes.LoadSceneAsync("Extra");
            done = true;
        }

        host.StartRoutine(Load());
        sim.RunUntil("the extra scene is loaded", () => done, 10);
        Assert.NotNull(runtime.Scenes.GetScene("Extra"));
    }

    [Fact]
    public void Unknown_scene_names_are_refused()
    {
        var (runtime, _, _) = Setup();
        var e = Assert.Throws<ArgumentException>(() => runtime.Scenes.LoadScene("Nope"));
        Assert.Contains("Nope", e.Message);
    }

    [Fact]
    public void Instantiate_names_the_copy_and_activates_after_building()
    {
        var (runtime, _, journal) = Setup();
        runtime.Scenes.LoadSceneNow("A");
        journal.Clear();
        var template = new Template("Room", root =>
        {
            root.AddComponent(new Probe { Journal = journal, Tag = "root" });
            runtime.CreateObject("Child", root.Transform).AddComponent(new Probe { Journal = journal, Tag = "child" });
        });
        // The template adds both probes before the copy is activated, so their callbacks are held
        // back. The hook therefore logs "inject" first; activation then creates and enables the
        // root before it reaches the child.
        var copy = runtime.Instantiate(template, beforeActivation: _ => journal.Add("inject"));
        Assert.Equal("Room(Clone)", copy.Name);
        Assert.Equal(["inject", "root.create", "root.enable", "child.create", "child.enable"], journal);
    }
}
