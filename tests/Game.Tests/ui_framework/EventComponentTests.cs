/*
 * Tests the components that turn button and toggle input into form changes, page switches,
 * bookmark pops and audio events. Most tests start from Forms, with A shown and B hidden, attach a
 * component to a control, drive it and compare the names of the visible forms. Some call the
 * component's handler directly instead of clicking. The world must be stepped after each action,
 * since the changes take frames to finish.
 */
using Brindlecove.UI;
using Brindlecove.UI.Events;
using Brindlecove.UI.Management;
using Engine.UI;

namespace Game.Tests.UiFramework;

public sealed class EventComponentTests
{
    private static (UiWorld World, TestForm A, TestForm B) Forms()
    {
        var world = new UiWorld();
        var a = world.Screen<TestForm>("A", setUp: f => f.visibleOnStart = true);
        var b = world.Screen<TestForm>("B");
        world.Step(2);
        return (world, a, b);
    }

    private static string Shown() => string.Join(",", UIActivityList.GetAll(true).Select(f => f.Name));

    /// <summary>
    /// The toggle goes on, off, on. With ChangeTo, B replaces A at the first step and the off step
    /// does nothing, so B stays. With SetVisibility, A is left alone while B appears, goes and
    /// appears again.
    /// </summary>
    [Theory]
    [InlineData(EventObjectTrigger.EChangeType.ChangeTo, "B|B|B")]
    [InlineData(EventObjectTrigger.EChangeType.SetVisibility, "A,B|A|A,B")]
    public void A_toggle_changes_forms_only_when_on_but_toggles_them_on_every_change(EventObjectTrigger.EChangeType change, string expected)
    {
        var (world, _, b) = Forms();
        var toggle = world.Ui.Toggle(world.Canvas, "Toggle", "T", Placement.Center(200f, 40f));
        toggle.SceneObject.AddComponent(new EventObjectTrigger { type = EventObjectTrigger.EType.Form, changeType = change, forms = [b] });
        var seen = new List<string>();
        foreach (var on in new[] { true, false, true })
        {
            toggle.isOn = on;
            world.Step(4);
            seen.Add(Shown());
        }

        Assert.Equal(expected, string.Join("|", seen));
    }

    /// <summary>
    /// The bookmark must be taken before the change: at that point only A is visible, so the pop
    /// leads back to A. Taken afterwards it would hold B, and Back would change nothing.
    /// </summary>
    [Fact]
    public void A_bookmarked_button_records_the_forms_shown_before_so_pop_returns_to_them()
    {
        var (world, a, b) = Forms();
        var go = world.Ui.Button(a, "Go", "Go", Placement.Center(200f, 60f));
        go.SceneObject.AddComponent(new EventObjectTrigger { type = EventObjectTrigger.EType.Form, forms = [b], bookmark = true });
        var back = world.Ui.Button(b, "Back", "Back", Placement.Center(200f, 60f));
        back.SceneObject.AddComponent(new EventObjectTrigger { type = EventObjectTrigger.EType.PopBookmark });

        world.Click(go);
        world.Step(3);
        Assert.Equal("B", Shown());
        world.Click(back);
        world.Step(3);
        Assert.Equal("A", Shown());
    }

    [Fact]
    public void A_page_trigger_switches_the_nearest_active_album_and_skips_a_page_without_one()
    {
        var (world, a, _) = Forms();
        var p0 = world.Screen<UIPage>("P0", a);
        var p1 = world.Screen<UIPage>("P1", a);
        a.pages = [p0, p1];
        a.defaultPage = p0;
        // Loose belongs to no album and comes first in the trigger's list, so the trigger has to
        // go past it to reach P1.
        var loose = world.Screen<UIPage>("Loose");
        // A was already visible before it had pages, so it is shown again now that they are set.
        a.SetVisibility(true);
        world.Step(3);

        var trigger = world.Ui.Button(a, "Tab", "Tab", Placement.Center(100f, 40f)).SceneObject.AddComponent(new EventObjectTrigger { type = EventObjectTrigger.EType.Page, pages = [loose, p1] });
        trigger.OnEnabled(true);
        world.Step(3);
        Assert.Equal(p1, a.current);
        Assert.True(p1.IsVisible());
        Assert.False(p0.IsVisible());
    }

    public static TheoryData<string> ObsoleteCases => new() { "EventChangeFormTo", "EventSetFormVisibility", "EventPopBookmark" };

    [Theory]
    [MemberData(nameof(ObsoleteCases))]
    public void The_older_components_act_as_their_trigger_setting(string kind)
    {
        var (world, _, b) = Forms();
        // Gives the pop case a bookmark that leads to B. The other two cases name B themselves.
        UIActivityBookmark.Push([b]);
        var o = world.Ui.Button(world.Canvas, "Button", "B", Placement.Center(100f, 40f)).SceneObject;
        // An unknown name falls through to EventPopBookmark, so a new case needs its own arm here
        // or it would test the wrong component.
        EventObject component = kind switch
        {
            "EventChangeFormTo" => new EventChangeFormTo { forms = [b] },
            "EventSetFormVisibility" => new EventSetFormVisibility { forms = [b] },
            _ => new EventPopBookmark(),
        };
        o.AddComponent(component);
        component.OnButtonClick();
        world.Step(4);

        Assert.Equal(kind == "EventSetFormVisibility" ? "A,B" : "B", Shown());
        Assert.StartsWith("This component has been marked as obsolete.\nUse EventObjectTrigger instead (Type: Form, Change: ChangeTo).", EventChangeFormTo.ObsoleteNotice, StringComparison.Ordinal);
    }

    [Fact]
    public void Event_audio_reports_pointer_events_and_toggle_changes_both_ways()
    {
        var world = new UiWorld();
        var heard = new List<string>();
        UIAudioEvents.onAudioCalled += (e, id) => heard.Add($"{e} {id}");
        var toggle = world.Ui.Toggle(world.Canvas, "Toggle", "T", Placement.Center(200f, 40f));
        toggle.SceneObject.AddComponent(new EventAudio());
        world.Step();

        world.Press(toggle);
        toggle.isOn = false;

        // The press turns the toggle on before the click is reported, so OnValueChanged comes
        // ahead of OnPointerClick. The last entry is from setting isOn to false in code. An
        // EventAudio with nothing set reports -1.
        Assert.Equal(["OnPointerEnter -1", "OnPointerDown -1", "OnPointerUp -1", "OnValueChanged -1", "OnPointerClick -1", "OnValueChanged -1"], heard);
    }
}
