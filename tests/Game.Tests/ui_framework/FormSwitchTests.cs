/*
 * Tests switching between forms and the ranking that decides which is on top. UIActivityTransition
 * hides the forms that are not wanted, waits for those hides and then shows the targets;
 * UIActivityList holds the registered forms and answers which are visible and foremost. Both are
 * reached through static members, so each test builds a new UiWorld and expects only its own forms
 * there. The switching tests share the World helper, the ranking tests the Form helper.
 */
using Brindlecove.UI;
using Brindlecove.UI.Management;
using Engine.Runtime;
using Engine.UI;

namespace Game.Tests.UiFramework;

public sealed class FormSwitchTests
{
    /// <summary>
    /// A is the only form shown, and its hide takes 3 frames because of its item, which gives a
    /// change something to wait for. C is an OtherForm, handed out as its base type TestForm.
    /// </summary>
    private static UiWorld World(out TestForm a, out TestForm b, out TestForm c)
    {
        var world = new UiWorld();
        a = world.Screen<TestForm>("A", setUp: f => { f.visibleOnStart = true; f._groupName = "main"; f.settingsInvisible = new UITransitionSettings(); });
        b = world.Screen<TestForm>("B", setUp: f => f._groupName = "main");
        c = world.Screen<OtherForm>("C", setUp: f => f._groupName = "side");
        world.Item(a, "A item", frames: 3);
        world.Step(2);
        world.TakeLog();
        return world;
    }

    private static string Shown() => string.Join(",", UIActivityList.GetAll(true).Select(f => f.Name));

    [Fact]
    public void A_change_hides_every_other_form_waits_for_the_hide_then_shows()
    {
        var world = World(out var a, out var b, out _);
        UIActivityTransition.ChangeTo([b]);
        // The call returns before the hide has finished, so A still counts as visible and B has
        // not begun.
        Assert.True(a.IsVisible());
        Assert.False(b.IsVisible());

        world.Sim.RunUntil("B shows", () => b.IsVisible(), 10);
        var log = world.Log;
        Assert.True(log.IndexOf("A ended False") < log.IndexOf("B began True"), string.Join(" | ", log));
        Assert.Equal("B", Shown());
        // The routine is cleared once the change is through, so null means no change is running.
        Assert.Null(UIActivityTransition.routine);
    }

    /// <summary>
    /// A group name that matches no form still hides the others, so "nothing" leaves the screen
    /// empty. Six steps are enough for A's 3-frame hide and the show after it.
    /// </summary>
    [Theory]
    [InlineData("main", "A,B")]
    [InlineData("side", "C")]
    [InlineData("nothing", "")]
    public void A_group_change_shows_the_group_s_forms(string group, string expected)
    {
        var world = World(out _, out _, out _);
        UIActivityTransition.ChangeToGroup(group);
        world.Step(6);
        Assert.Equal(expected, Shown());
    }

    [Fact]
    public void The_typed_change_takes_the_exact_type_only()
    {
        var world = World(out _, out _, out var c);
        UIActivityTransition.ChangeTo<OtherForm>();
        world.Step(6);
        Assert.Equal("C", Shown());
        Assert.Equal(c, UIActivityList.Get<OtherForm>(false));
        // C also derives from TestForm, but the look-up by TestForm gives A.
        Assert.Equal("A", UIActivityList.Get<TestForm>(true)!.Name);
    }

    /// <summary>
    /// A second change while the first waits: its hides and shows apply at once; the first keeps waiting on A
    /// and C, which the second shows again, and goes on only once both are hidden later — then shows B.
    /// </summary>
    [Fact]
    public void Overlapping_changes_are_not_cancelled()
    {
        var world = World(out var a, out var b, out var c);
        UIActivityTransition.ChangeTo([b]);
        UIActivityTransition.ChangeTo([a, c]);
        // Eight steps are well past A's 3-frame hide, so B staying away shows that the first
        // change waits for the forms themselves and not for a set time.
        world.Step(8);
        Assert.Equal("A,C", Shown());

        a.SetVisibility(false);
        world.Step(8);
        Assert.Equal("C", Shown());
        c.SetVisibility(false);
        world.Step(8);
        Assert.Equal("B", Shown());
    }

    /// <summary>
    /// Instance gives null after the destroy instead of making a new switcher. Both forms of
    /// ChangeTo then do nothing: the one that returns a value gives null, and A stays shown.
    /// </summary>
    [Fact]
    public void A_destroyed_switcher_stays_gone_and_changes_are_ignored()
    {
        var world = World(out _, out var b, out _);
        var switcher = UIActivityTransition.Instance!;
        Assert.Equal("UIActivityTransition", switcher.Name);
        switcher.SceneObject.Destroy();

        Assert.Null(UIActivityTransition.Instance);
        UIActivityTransition.ChangeTo([b]);
        Assert.Null(UIActivityTransition.ChangeTo([b], [b]));
        world.Step(6);
        Assert.Equal("A", Shown());
    }

    /// <summary>
    /// The forms go with their scene and leave FORMS empty, but the switcher is the same object and
    /// the bookmark is still counted, although the form it recorded has gone.
    /// </summary>
    [Fact]
    public void The_switcher_survives_a_scene_load_and_the_history_too()
    {
        var world = World(out _, out _, out _);
        UIActivityBookmark.Push();
        var switcher = UIActivityTransition.Instance;
        world.Runtime.Scenes.Register("Other", _ => { });
        world.Runtime.Scenes.LoadSceneNow("Other");

        Assert.Same(switcher, UIActivityTransition.Instance);
        Assert.Equal(1, UIActivityBookmark.Count);
        Assert.Empty(UIActivityList.FORMS);
    }

    /// <summary>
    /// The first value only labels the case in the test output. In the tie, A wins because it is
    /// created, and so registered, before B.
    /// </summary>
    public static TheoryData<string, int, int, int, int, string> RankingCases => new()
    {
        // sort order A, sibling A, sort order B, sibling B
        { "higher sort order wins over a later sibling", 5, 0, 0, 1, "A" },
        { "equal order: larger sibling index wins", 0, 0, 0, 1, "B" },
        { "full tie: first registered wins", 0, 0, 0, 0, "A" },
    };

    [Theory]
    [MemberData(nameof(RankingCases))]
    public void The_top_most_form_is_ranked_by_sort_order_then_sibling_index(string @case, int orderA, int siblingA, int orderB, int siblingB, string expected)
    {
        _ = @case;
        var world = new UiWorld();
        var rootA = world.Ui.Canvas("Canvas A", orderA);
        var rootB = world.Ui.Canvas("Canvas B", orderB);
        var a = Form(world, rootA, "A", siblingA);
        var b = Form(world, rootB, "B", siblingB);
        world.Step(2);

        Assert.Equal(expected, UIActivityList.GetTopVisible()!.Name);
        Assert.NotNull(a);
        Assert.NotNull(b);
    }

    /// <summary>
    /// Nested lies under the world's own canvas but must take order 9 from its holder, the nearest
    /// canvas that overrides sorting. That puts it above Plain, whose canvas has order 3.
    /// </summary>
    [Fact]
    public void A_form_in_a_nested_canvas_that_overrides_sorting_is_ranked_by_it()
    {
        var world = new UiWorld();
        var front = world.Ui.Canvas("Front", 3);
        Form(world, front, "Plain", 0);
        var holder = world.Ui.Group(world.Canvas, "Holder", Placement.Fill());
        holder.SceneObject.AddComponent(new Canvas { overrideSorting = true, sortOrder = 9 });
        var nested = Form(world, holder, "Nested", 0);
        world.Step(2);

        Assert.Equal(9, UIActivityList.GetCanvasSortOrder(nested));
        Assert.Equal("Nested", UIActivityList.GetTopVisible()!.Name);
    }

    /// <summary>
    /// Front has the higher canvas order, so its page is the first answer. Passing that page as the
    /// one to ignore, or hiding it, must both lead to the page of the form behind.
    /// </summary>
    [Fact]
    public void The_top_active_page_skips_hidden_ignored_and_other_pages()
    {
        var world = new UiWorld();
        var back = Form(world, world.Ui.Canvas("Back", 0), "Back", 0);
        var front = Form(world, world.Ui.Canvas("Front", 1), "Front", 0);
        var backPage = world.Screen<UIPage>("Back page", back, p => p.visibleOnStart = true);
        var frontPage = world.Screen<UIPage>("Front page", front, p => p.visibleOnStart = true);
        back.defaultPage = backPage;
        front.defaultPage = frontPage;
        world.Step(2);

        Assert.Equal(frontPage, UIActivityList.GetTopVisibleActivePageOfType<UIPage>(null));
        Assert.Equal(backPage, UIActivityList.GetTopVisibleActivePageOfType<UIPage>(frontPage));
        frontPage.SetVisibility(false);
        world.Step();
        Assert.Equal(backPage, UIActivityList.GetTopVisibleActivePageOfType<UIPage>(null));
    }

    /// <summary>
    /// Each form gets a holder of its own, and the spacers created before it push it to the wanted
    /// sibling index: 1 makes one spacer at index 0 and puts the form at 1. Separate holders let
    /// two forms have the same index, which the tie case needs.
    /// </summary>
    private static TestForm Form(UiWorld world, Component parent, string name, int sibling)
    {
        var holder = world.Ui.Group(parent, name + " holder", Placement.Fill());
        for (var i = 0; i < sibling; i++)
            world.Ui.Group(holder, "Spacer " + i, Placement.Fill());
        return world.Screen<TestForm>(name, holder, f => f.visibleOnStart = true);
    }
}
