/*
 * Boots one harness twice: the first launch must stay at the terms until they are accepted and
 * then load the tutorial, and the second must reach the loader without them.
 */
using _Wickerby.Scripts.Boot;
using _Wickerby.Scripts.TermsOfUse;
using Game.Tests.Support;

namespace Game.Tests.Boot;

public class BootFlowTests
{
    [Fact]
    public void First_launch_asks_for_the_terms_then_launches_the_tutorial_and_the_next_launch_skips_the_terms()
    {
        using var h = new GameHarness();
        h.Launch();
        h.RunUntil("the terms scene is shown", () => h.InScene(SceneNames.TermsOfUse), 5);
        // Thirty further frames show that the terms scene holds until it is answered.
        h.Sim.Step(30);
        Assert.True(h.InScene(SceneNames.TermsOfUse));
        Assert.DoesNotContain(BootManager.WaitingForBackendLine, h.Runtime.Log.Lines.Select(l => l.Text));

        h.Boot<TermsOfUseManager>().MarkUserAsHavingAcceptedTermsOfUse();
        h.RunUntil("the tutorial run loads", () => h.InScene(SceneNames.CoreLoader));

        h.Launch();
        h.RunUntil("the second launch routes past the terms", () => h.InScene(SceneNames.CoreLoader));
        Assert.DoesNotContain(h.Runtime.Log.Lines, l => l.Text.Contains("TermsOfUse"));
    }
}
