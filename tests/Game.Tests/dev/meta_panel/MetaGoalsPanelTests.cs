/*
 * Follows the goals panel from its closed state to a redraw. The texts are read after opening,
 * after the clock moves and after a gift is claimed, so each check builds on the state left by the
 * one before.
 */
using _Wickerby.Scripts.Meta.DevPanel;

namespace Game.Tests.meta.devpanel;

public sealed class MetaGoalsPanelTests : IDisposable
{
    private readonly MetaScene meta = new(dev: true);

    public void Dispose() => meta.Dispose();

    [Fact]
    public void The_panel_waits_on_its_own_canvas_and_once_opened_shows_the_services_answers_and_redraws_when_the_dots_recount()
    {
        meta.LaunchThroughBoot();
        var scene = meta.Harness.Runtime.Scenes.ActiveScene!;
        // The default search skips inactive objects, so the closed panel is found only with
        // includeInactive.
        Assert.Empty(scene.FindAll<MetaGoalsPanel>());
        MetaGoalsPanelView.Open(scene.FindAll<MetaGoalsPanel>(includeInactive: true).Single());
        meta.Harness.Sim.Step();
        var panel = meta.Harness.Find<MetaGoalsPanel>();
        Assert.Contains("Daily gift  <color=#f2b134>1</color>", panel.countsText!.text);
        Assert.Contains("Fuse an item  0/1", panel.questsText!.text);
        Assert.Equal("Reset in 14:30", panel.countdownText!.text);
        meta.Harness.Clock.Advance(TimeSpan.FromSeconds(61));
        meta.Harness.Sim.Step();
        // Seconds are cut off: 14:30:00 less 61 seconds is 14:28:59, shown as 14:28.
        Assert.Equal("Reset in 14:28", panel.countdownText.text);
        Assert.StartsWith("Calendar: gift 1 of 7, <color=#f2b134>ready</color>", panel.giftsText!.text);
        Assert.Contains("Clear Room #<color=#d6f9ff>5</color> in the <color=#7FD3C4>Sunken Gate</color> campaign  0/5", panel.achievementsText!.text);
        Assert.Equal("Active tutorial: none", panel.tutorialText!.text);

        var gifts = meta.Gifts();
        gifts.Claim(gifts.GetCurrentGift()!);
        // The test sends the signal itself after claiming. No step follows, so the texts must be
        // redrawn while it is being handled.
        meta.Bus.Fire(new Signal.DailyLoginGiftClaimed());

        Assert.Contains("Daily gift  <color=#9aa3b5>0</color>", panel.countsText.text);
        Assert.StartsWith("Calendar: gift 2 of 7, next in 2", panel.giftsText.text);
    }
}
