/*
 * Checks where rows and columns put their children, in screen rects. A test builds a group,
 * changes its settings or adds layout elements, then calls the Rects helper, which runs a layout
 * pass before it reads any rect. The Column helper supplies the shared column for the stacking and
 * skipping tests; the row and label tests build their own group.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.UI;

namespace Engine.Tests.UI;

public class LayoutGroupTests
{
    /// <summary>A 300 x 400 column at (0, 0), padding 10 / 20, spacing 5, with children of 100x50, 80x30 and 120x40.</summary>
    private static (UiFixture Ui, VerticalLayoutGroup Column, RectTransform[] Children) Column()
    {
        var ui = new UiFixture();
        var column = ui.Ui.Column(ui.Canvas, "column", Placement.At(Alignment.TopLeft, 300, 400), new Padding(10, 20), spacing: 5);
        // Off, so the children keep the widths listed below; the controlled width test turns it
        // back on.
        column.controlChildWidth = false;
        var children = new[] { (100, 50), (80, 30), (120, 40) }
            .Select((s, i) => ui.Ui.Group(column, $"c{i}", Placement.Center(s.Item1, s.Item2)))
            .ToArray();
        return (ui, column, children);
    }

    private static List<Rect> Rects(UiFixture ui, IEnumerable<RectTransform> children)
    {
        // The pass must come before the read, since callers change the group just before and
        // expect rects that reflect it.
        ui.Canvas.UpdateLayout(new NullRenderer());
        return children.Select(c => c.GetScreenRect()).ToList();
    }

    /// <summary>
    /// Down from the top the rows start at 20, 20 + 50 + 5 = 75 and 75 + 30 + 5 = 110. Centred, the
    /// first child starts at 10 + (280 - 100) / 2 = 100. At the bottom right, the stack is 50 + 30
    /// + 40 + 2 * 5 = 130 high and ends at 400 - 20 = 380, so it starts at 250.
    /// </summary>
    [Theory]
    [InlineData(Alignment.TopLeft, "10,20 10,75 10,110")]
    [InlineData(Alignment.TopCenter, "100,20 110,75 90,110")]
    [InlineData(Alignment.BottomRight, "190,250 210,305 170,340")]
    public void A_column_stacks_children_inside_its_padding(Alignment alignment, string expectedCorners)
    {
        var (ui, column, children) = Column();
        column.childAlignment = alignment;

        var rects = Rects(ui, children);

        Assert.Equal(expectedCorners, string.Join(' ', rects.Select(r => $"{r.X},{r.Y}")));
        Assert.Equal([new Vector2(100, 50), new Vector2(80, 30), new Vector2(120, 40)], rects.Select(r => r.Size));
    }

    [Fact]
    public void Controlled_width_fills_the_column_and_skipped_children_leave_no_gap()
    {
        var (ui, column, children) = Column();
        column.controlChildWidth = true;
        // Two ways to leave the flow: the first child is inactive, the second stays active but is
        // ignored by the layout and so keeps the rect it is given below.
        children[0].SceneObject.SetActive(false);
        var free = children[1].SceneObject.AddComponent(new LayoutElement { ignoreLayout = true });
        Placement.At(Alignment.TopLeft, 10, 10, 250, 350).ApplyTo(children[1]);

        var rects = Rects(ui, children);

        Assert.Equal(new Rect(250, 350, 10, 10), rects[1]);
        // The third child moves up to the top padding with no spacing for the two skipped ones,
        // and its width is 300 - 2 * 10 = 280.
        Assert.Equal(new Rect(10, 20, 280, 40), rects[2]);

        // A disabled layout element no longer counts, so the second child rejoins the flow with
        // its height of 10, and the third starts at 20 + 10 + 5 = 35.
        free.Enabled = false;
        rects = Rects(ui, children);
        Assert.Equal(new Rect(10, 20, 280, 10), rects[1]);
        Assert.Equal(new Rect(10, 35, 280, 40), rects[2]);
    }

    [Fact]
    public void A_row_shares_spare_width_by_flexible_weight()
    {
        var ui = new UiFixture();
        var row = ui.Ui.Row(ui.Canvas, "row", Placement.At(Alignment.TopLeft, 300, 50), spacing: 10);
        row.controlChildWidth = true;
        var fixedWidth = ui.Ui.Group(row, "fixed", Placement.Fill());
        fixedWidth.SceneObject.AddComponent(new LayoutElement { preferredWidth = 50 });
        var one = ui.Ui.Group(row, "one", Placement.Fill());
        one.SceneObject.AddComponent(new LayoutElement { flexibleWidth = 1 });
        var two = ui.Ui.Group(row, "two", Placement.Fill());
        two.SceneObject.AddComponent(new LayoutElement { flexibleWidth = 2 });

        var rects = Rects(ui, [fixedWidth, one, two]);

        // After 50 fixed and two gaps of 10, 230 of the 300 is spare. Weights 1 and 2 split it
        // into 76.667 and 153.333, so the last child starts at 60 + 76.667 + 10 = 146.667.
        Assert.Equal([0f, 60f, 146.667f], rects.Select(r => MathF.Round(r.X, 3)));
        Assert.Equal([50f, 76.667f, 153.333f], rects.Select(r => MathF.Round(r.Width, 3)));
        Assert.All(rects, r => Assert.Equal(50f, r.Height));

        // Arranging again changes nothing: sizes never feed back into themselves.
        Assert.Equal(rects, Rects(ui, [fixedWidth, one, two]));
    }

    [Fact]
    public void A_wrapped_label_in_a_column_takes_its_text_height()
    {
        var ui = new UiFixture();
        var column = ui.Ui.Column(ui.Canvas, "column", Placement.At(Alignment.TopLeft, 110, 400), spacing: 4);
        column.controlChildHeight = true;
        var label = ui.Ui.Label(column, "body", "the quick brown fox jumps", Placement.Fill(), fontSize: 20);
        var after = ui.Ui.Group(column, "after", Placement.Fill());
        after.SceneObject.AddComponent(new LayoutElement { preferredHeight = 30 });

        var rects = Rects(ui, [label.rectTransform, after]);

        // The text wraps to three lines of 20 in a width of 110, so the label is 60 high and the
        // next child starts at 60 + 4 = 64.
        Assert.Equal(new Rect(0, 0, 110, 60), rects[0]);
        Assert.Equal(new Rect(0, 64, 110, 30), rects[1]);
    }
}
