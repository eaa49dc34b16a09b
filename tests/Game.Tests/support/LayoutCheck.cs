/*
 * Collects the layout faults of the active scene as messages in one list, so a single failed
 * assertion reports them together. AssertLaidOut calls Problems, which first checks the shown
 * graphics for bounds and text fit, then compares the shown buttons in pairs. Bounds and overlaps
 * are judged in screen pixels, while text is measured in canvas units, with the root canvas's
 * scale factor converting between the two.
 */
using Engine.Rendering;
using Engine.Runtime;
using Engine.UI;

namespace Game.Tests.Support;

/// <summary>
/// Checks a built screen as a player sees it at the screen size last drawn: every shown text fits its
/// rectangle at the size it is drawn at (after best fit) and is at least <see cref="MinReadablePixels"/> tall,
/// no two shown buttons of one canvas overlap, and nothing shown lies outside the screen (content under a
/// mask is clipped, so it is not judged). Only objects active in the hierarchy, under no group faded to 0, count.
/// </summary>
internal static class LayoutCheck
{
    /// <summary>The smallest line height, in screen pixels at 1280 x 720 or a window like it, that reads on a phone held at arm's length.</summary>
    public const float MinReadablePixels = 14f;

    /// <summary>
    /// Slack against rounding, in screen pixels for bounds and overlaps but in canvas units for
    /// text fit.
    /// </summary>
    private const float Tolerance = 0.5f;

    public static void AssertLaidOut(Runtime runtime, IRenderer measurer, string screen)
    {
        var problems = Problems(runtime, measurer);
        if (problems.Count > 0)
            Assert.Fail($"{screen} at {ScreenInfo.For(runtime).size.X} x {ScreenInfo.For(runtime).size.Y}:{Environment.NewLine}  " + string.Join(Environment.NewLine + "  ", problems));
    }

    /// <summary>
    /// An empty list means the screen passed; without an active scene it throws rather than pass
    /// unchecked.
    /// </summary>
    public static List<string> Problems(Runtime runtime, IRenderer measurer)
    {
        var problems = new List<string>();
        var scene = runtime.Scenes.ActiveScene ?? throw new InvalidOperationException("no active scene");
        var screen = ScreenInfo.For(runtime).size;
        var screenRect = new Rect(0f, 0f, screen.X, screen.Y);

        foreach (var graphic in scene.FindAll<Graphic>().Where(Shown))
        {
            var rect = graphic.rectTransform.GetScreenRect();
            if (!Masked(graphic.SceneObject) && !Inside(rect, screenRect))
                problems.Add($"\"{graphic.SceneObject.Path}\" lies outside the screen: {Describe(rect)}.");
            if (graphic is Text text && !string.IsNullOrEmpty(text.text))
                CheckText(text, rect, measurer, problems);
        }

        var buttons = scene.FindAll<Button>().Where(b => Shown(b)).ToList();
        for (var i = 0; i < buttons.Count; i++)
        {
            for (var j = i + 1; j < buttons.Count; j++)
            {
                // Buttons under different root canvases may cover each other, as stacked layers
                // do; two buttons without a canvas are still compared.
                if (RootCanvas(buttons[i]) != RootCanvas(buttons[j]))
                    continue;
                var a = buttons[i].rectTransform.GetScreenRect();
                var b = buttons[j].rectTransform.GetScreenRect();
                // The shared span on each axis, negative when there is a gap: 0 to 100 against 90
                // to 150 gives 100 - 90 = 10. Both axes must exceed the tolerance, so buttons that
                // only touch pass.
                var overlapX = MathF.Min(a.Max.X, b.Max.X) - MathF.Max(a.X, b.X);
                var overlapY = MathF.Min(a.Max.Y, b.Max.Y) - MathF.Max(a.Y, b.Y);
                if (overlapX > Tolerance && overlapY > Tolerance)
                    problems.Add($"\"{buttons[i].SceneObject.Path}\" and \"{buttons[j].SceneObject.Path}\" overlap: {Describe(a)} and {Describe(b)}.");
            }
        }

        return problems;
    }

    private static void CheckText(Text text, Rect rect, IRenderer measurer, List<string> problems)
    {
        // A rectangle 300 pixels wide at scale 1.5 leaves the text 200 units.
        var scale = RootCanvas(text)?.scaleFactor ?? 1f;
        var width = rect.Width / scale;
        var height = rect.Height / scale;
        // Sizes are tried on a copy, so the shown text keeps its own font size.
        var probe = new Text { text = text.text, richText = text.richText, wordWrap = text.wordWrap };
        var units = text.fontSize;
        System.Numerics.Vector2 needed;
        while (true)
        {
            probe.fontSize = units;
            var size = probe.GetPreferredSize(measurer, width);
            needed = size;
            var fits = size.X <= width + Tolerance && size.Y <= height + Tolerance;
            if (fits || !text.bestFit || units <= text.minFontSize)
                break;
            // Best fit steps down one unit at a time and stops at the minimum: from 20 with a
            // minimum of 17.5 it tries 20, 19, 18, 17.5.
            units = MathF.Max(text.minFontSize, units - 1f);
        }

        if (needed.X > width + Tolerance || needed.Y > height + Tolerance)
            problems.Add($"\"{text.SceneObject.Path}\" (\"{Short(text.text)}\") needs {needed.X:0.#} x {needed.Y:0.#} at size {units:0.#} but has {width:0.#} x {height:0.#}.");
        // Judged at the size the loop settled on: 9 units at scale 1.5 is 13.5 pixels and is
        // reported, even if the text fits.
        if (units * scale < MinReadablePixels - 0.01f)
            problems.Add($"\"{text.SceneObject.Path}\" (\"{Short(text.text)}\") is {units * scale:0.#} px tall on screen, under {MinReadablePixels} px.");
    }

    private static bool Shown(Component component)
    {
        if (!component.SceneObject.ActiveInHierarchy || !component.Enabled)
            return false;
        // Starts at the object itself, since a group there or on an ancestor can hide it.
        for (var t = component.SceneObject.Transform; t is not null; t = t.Parent)
        {
            if (t.SceneObject.GetComponent<CanvasGroup>() is { alpha: <= 0f })
                return false;
        }

        return component is not Graphic graphic || graphic.color.a > 0f;
    }

    private static bool Masked(SceneObject o)
    {
        // Starts at the parent, so a mask's own rectangle is still checked against the screen.
        for (var t = o.Transform.Parent; t is not null; t = t.Parent)
        {
            if (t.SceneObject.GetComponent<RectMask>() is not null)
                return true;
        }

        return false;
    }

    private static Canvas? RootCanvas(Component c)
    {
        Canvas? root = null;
        for (var t = c.SceneObject.Transform; t is not null; t = t.Parent)
        {
            // Overwritten on the way up, so the outermost canvas wins; null when there is none.
            if (t.SceneObject.GetComponent<Canvas>() is { } canvas)
                root = canvas;
        }

        return root;
    }

    private static bool Inside(Rect rect, Rect screen) =>
        rect.X >= screen.X - Tolerance && rect.Y >= screen.Y - Tolerance && rect.Max.X <= screen.Max.X + Tolerance && rect.Max.Y <= screen.Max.Y + Tolerance;

    private static string Describe(Rect r) => $"({r.X:0.#}, {r.Y:0.#}, {r.Width:0.#} x {r.Height:0.#})";

    private static string Short(string text) => text.Length <= 40 ? text : text[..40] + "...";
}
