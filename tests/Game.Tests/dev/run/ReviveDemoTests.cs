/*
 * Starts the revive demo, raises the stored run count and presses the knock-out key once the hero
 * stands. The knock-out has to show after one step; the revive screen may open later.
 */
using _Wickerby.Scripts.Boot;
using _Wickerby.Scripts.Core.Player;
using _Wickerby.Scripts.Meta.Managers;
using Engine.Input;
using Game.Tests.Support;
using Game.UI.Run;

namespace Game.Tests.run.dev;

public class ReviveDemoTests
{
    [Fact]
    public void In_the_revive_demo_K_knocks_the_hero_out_and_from_the_third_run_the_revive_screen_opens()
    {
        using var h = new GameHarness();
        h.Launch(startScene: ReviveDemoPilot.SceneName);
        h.RunUntil("the run scene is up", () => h.Runtime.Scenes.GetScene(SceneNames.Core) is not null, 600);
        var data = h.Game.Contexts.Container.Resolve<IPlayerDataService>();
        // The screen opens only from the third run on, so the count is raised before the
        // knock-out.
        for (var i = 0; i < 3; i++)
            data.IncrementGlobalRunCount();
        var core = (Engine.Injection.DiContainer)h.Runtime.Scenes.GetScene(SceneNames.Core)!.Context!;
        var hero = core.Resolve<PlayerView>().Controller;
        h.RunUntil("the hero stands", () => hero.IsGrounded, 300);

        // The key is down for exactly one step, a single press.
        h.Pointer.SetKey(ReviveDemoPilot.KnockOutKey, true);
        h.Step();
        h.Pointer.SetKey(ReviveDemoPilot.KnockOutKey, false);

        Assert.True(hero.IsKnockedOut);
        h.RunUntil("the revive screen opens", () => core.Resolve<UIRestart>().IsShown, 900);
    }
}
