/*
 * Starts the hero demo's scene, waits for the run scene and then only steps. The test sends no
 * input, so the movement it waits for has to come from the pilot.
 */
using _Wickerby.Scripts.Boot;
using _Wickerby.Scripts.Core.Player;
using Game.Tests.Support;

namespace Game.Tests.dev.hero;

public class HeroDemoTests
{
    [Fact]
    public void The_hero_demo_s_pilot_joins_the_run_scene_and_runs_the_hero_to_the_right()
    {
        using var h = new GameHarness();
        h.Launch(startScene: HeroDemoPilot.SceneName);
        h.RunUntil("the run scene is up", () => h.Runtime.Scenes.GetScene(SceneNames.Core) is not null, 600);
        var core = h.Runtime.Scenes.GetScene(SceneNames.Core)!;
        Assert.Single(core.FindAll<HeroDemoPilot>());
        var view = core.FindAll<PlayerView>().Single();
        // Measured from where the hero stands once the scene is up.
        var start = view.Transform.Position.X;
        h.RunUntil("the pilot runs the hero right", () => view.Transform.Position.X > start + 10f, 600);
    }
}
