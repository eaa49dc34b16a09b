/*
 * Checks the lifetime of the shared routine runner: installing it twice yields one instance, a
 * running routine outlives a scene load, and a destroyed runner refuses work quietly.
 */
using System.Collections;
using _Wickerby.Scripts.Boot;
using _Wickerby.Scripts.Installer;
using Engine.Injection;
using Game.Tests.Support;

namespace Game.Tests.Boot;

public class RoutineRunnerTests
{
    private sealed class Twice : Engine.Injection.Installer
    {
        protected override void InstallBindings()
        {
            Container.Install(new RoutineRunnerInstaller());
            Container.Install(new RoutineRunnerInstaller());
        }
    }

    private static IEnumerator Forever()
    {
        // It never finishes by itself, so a routine found not running must have been stopped from
        // outside.
        while (true)
            yield return null;
    }

    [Fact]
    public void Installing_the_runner_twice_leaves_one_runner_that_survives_scene_loads()
    {
        var world = new TestWorld();
        var context = new ProgramContext(world.Runtime, new Twice());
        Assert.Single(context.Container.ResolveAll<IRoutineRunner>());
        var runner = (RoutineRunner)context.Container.Resolve<IRoutineRunner>();
        var routine = runner.Run(Forever());
        world.Runtime.Scenes.LoadSceneNow("Test");
        world.Sim.Step();
        Assert.True(routine!.IsRunning);
        Assert.False(runner.IsDestroyed);
    }

    [Fact]
    public void A_destroyed_runner_starts_nothing_and_ignores_stop()
    {
        var world = new TestWorld();
        var runner = world.Runner;
        runner.SceneObject.Destroy();
        // A destroyed runner returns null instead of a routine, so callers must allow for that.
        Assert.Null(runner.Run(Forever()));
        // There is nothing to assert here; the test passes if Stop accepts null without throwing.
        runner.Stop(null);
    }
}
