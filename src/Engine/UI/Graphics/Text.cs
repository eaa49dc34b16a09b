using System.Numerics;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// A label: <see cref="text"/> at <see cref="fontSize"/> (line height in canvas units), placed in its rect
/// by <see cref="alignment"/>. With <see cref="wordWrap"/> lines break to the rect's width (see
/// <see cref="TextLayout"/> for the rule); with <see cref="bestFit"/> the size steps down a unit at a
/// time, no lower than <see cref="minFontSize"/>, until the text fits the rect. With <see cref="richText"/>
/// <c>&lt;color=#RRGGBB&gt;…&lt;/color&gt;</c> recolours a stretch; other text stays as written. Text
/// that does not fit overflows its rect (clip it with a <see cref="RectMask"/>).
/// Layout is redone only when the text, the size or the rect's size change.
/// </summary>
public sealed class Text : Graphic
{
    private const float FitTolerance = 0.01f;

    // One-character strings to measure with, so a rebuild of plain text allocates nothing.
    private static readonly string[] Ascii = Enumerable.Range(0, 128).Select(i => ((char)i).ToString()).ToArray();

    private readonly TextLayout layout = new();
    private TextLayout? measuring;
    private TextLayout? meshLayout;
    private FitKey fitKey;
    private float fitSize;
    private string ownText = "";
    private float ownFontSize = 24f;
    private Alignment ownAlignment = Alignment.TopLeft;
    private bool wrap = true;
    private bool rich = true;
    private bool fit;
    private float minSize = 10f;

    public string text
    {
        get => ownText;
        set => Set(ref ownText, value ?? "");
    }

    public float fontSize
    {
        get => ownFontSize;
        set => Set(ref ownFontSize, value);
    }

    public Alignment alignment
    {
        get => ownAlignment;
        set => Set(ref ownAlignment, value);
    }

    public bool wordWrap
    {
        get => wrap;
        set => Set(ref wrap, value);
    }

    public bool richText
    {
        get => rich;
        set => Set(ref rich, value);
    }

    public bool bestFit
    {
        get => fit;
        set => Set(ref fit, value);
    }

    public float minFontSize
    {
        get => minSize;
        set => Set(ref minSize, value);
    }

    public override void Draw(IRenderer renderer, Rect rect, float alpha, Vector2 scale)
    {
        var own = Shade(color, alpha);
        if (string.IsNullOrEmpty(text) || own.a <= 0f || scale.Y <= 0f)
            return;
        var size = Fit(renderer, rect, scale.Y);
        var lines = layout.Lines;
        var y = rect.Y + ((rect.Height - layout.Height) * alignment.Vertical());
        var across = alignment.Horizontal();
        for (var i = 0; i < lines.Count; i++)
        {
            var line = lines[i];
            var x = rect.X + ((rect.Width - line.Width) * across);
            var runs = line.Runs;
            for (var r = 0; r < runs.Count; r++)
            {
                var run = runs[r];
                if (run.Text.Length == 0)
                    continue;
                var c = run.Color is { } markup ? Shade(markup.WithAlpha(markup.a * color.a), alpha) : own;
                renderer.Text(run.Text, new Vector2(x + run.X, y), size, c);
            }

            y += size;
        }
    }

    /// <summary>
    /// The size the text needs at <see cref="fontSize"/>, in canvas units: its widest line and its height,
    /// wrapped to <paramref name="maxWidth"/> when <see cref="wordWrap"/> is on.
    /// </summary>
    public Vector2 GetPreferredSize(IRenderer measurer, float maxWidth = float.PositiveInfinity)
    {
        measuring ??= new TextLayout();
        measuring.Build(text, richText, fontSize, wordWrap ? maxWidth : float.PositiveInfinity, measurer);
        return new Vector2(measuring.Width, measuring.Height);
    }

    // Lays out for the rect and returns the line height in pixels.
    private float Fit(IRenderer renderer, Rect rect, float pixelsPerUnit)
    {
        var width = wordWrap ? rect.Width : float.PositiveInfinity;
        if (!bestFit)
        {
            var size = fontSize * pixelsPerUnit;
            layout.Build(text, richText, size, width, renderer);
            return size;
        }

        var key = new FitKey(text, richText, wordWrap, fontSize, minFontSize, rect.Width, rect.Height, pixelsPerUnit, renderer);
        if (key == fitKey)
            return fitSize;
        fitKey = key;
        var units = fontSize;
        while (true)
        {
            fitSize = units * pixelsPerUnit;
            layout.Build(text, richText, fitSize, width, renderer);
            var fits = layout.Height <= rect.Height + FitTolerance && layout.Width <= rect.Width + FitTolerance;
            if (fits || units <= minFontSize)
                return fitSize;
            units = MathF.Max(minFontSize, units - 1f);
        }
    }

    /// <summary>
    /// One quad per character of the visible text (markup removed), so quad k is character k: corners top-left,
    /// top-right, bottom-right, bottom-left, laid out in layout units by the last renderer drawn to. Spaces and
    /// line breaks, and the spaces a wrap drops, are zero-width quads at the pen.
    /// </summary>
    protected override void OnPopulateMesh(VertexList list, Rect rect)
    {
        if (ownText.Length == 0)
            return;
        var measurer = Measurer;
        meshLayout ??= new TextLayout();
        var size = MeshSize(rect, measurer);
        var lines = meshLayout.Lines;
        var plain = meshLayout.Plain;
        var own = Color32.FromColor(color);
        var top = rect.Y + rect.Height - ((rect.Height - meshLayout.Height) * alignment.Vertical());
        var across = alignment.Horizontal();
        var cursor = 0;
        var pen = new Vector2(rect.X + (rect.Width * across), top);
        var spacing = measurer.MeasureText("AA", size).X - (2f * measurer.MeasureText("A", size).X);
        for (var i = 0; i < lines.Count; i++)
        {
            var line = lines[i];
            var at = line.Text.Length == 0 ? cursor : plain.IndexOf(line.Text, cursor, StringComparison.Ordinal);
            if (at < 0)
                at = cursor;
            for (; cursor < at; cursor++)
                AddGlyph(list, pen.X, pen.X, pen.Y, size, own);
            var lineTop = top - (i * size);
            var x = rect.X + ((rect.Width - line.Width) * across);
            var runs = line.Runs;
            var run = 0;
            var runEnd = runs.Count > 0 ? runs[0].Text.Length : 0;
            var right = 0f;
            for (var k = 0; k < line.Text.Length; k++, cursor++)
            {
                while (k >= runEnd && run + 1 < runs.Count)
                    runEnd += runs[++run].Text.Length;
                var c = runs.Count > 0 && runs[run].Color is { } markup ? Color32.FromColor(markup.WithAlpha(markup.a * color.a)) : own;

                // A line's width is its characters' widths plus the spacing between each two.
                var left = k == 0 ? 0f : right + spacing;
                right = left + CharacterWidth(measurer, line.Text[k], size);
                AddGlyph(list, x + left, line.Text[k] == ' ' ? x + left : x + right, lineTop, size, c);
            }

            pen = new Vector2(x + right, lineTop);
        }

        for (; cursor < plain.Length; cursor++)
            AddGlyph(list, pen.X, pen.X, pen.Y, size, own);
    }

    private static float CharacterWidth(IRenderer measurer, char c, float size) =>
        measurer.MeasureText(c < 128 ? Ascii[c] : c.ToString(), size).X;

    private static void AddGlyph(VertexList list, float left, float right, float top, float size, Color32 c)
    {
        Span<UIVertex> quad = stackalloc UIVertex[4];
        quad[0] = Corner(left, top, 0f, 1f, c);
        quad[1] = Corner(right, top, 1f, 1f, c);
        quad[2] = Corner(right, top - size, 1f, 0f, c);
        quad[3] = Corner(left, top - size, 0f, 0f, c);
        list.AddUIVertexQuad(quad);
    }

    // The line height in layout units for the mesh, stepping down like the drawn text when best fit is on.
    private float MeshSize(Rect rect, IRenderer measurer)
    {
        var width = wordWrap ? rect.Width : float.PositiveInfinity;
        var units = fontSize;
        while (true)
        {
            meshLayout!.Build(text, richText, units, width, measurer);
            var fits = meshLayout.Height <= rect.Height + FitTolerance && meshLayout.Width <= rect.Width + FitTolerance;
            if (!bestFit || fits || units <= minFontSize)
                return units;
            units = MathF.Max(minFontSize, units - 1f);
        }
    }

    private void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;
        field = value;
        SetVerticesDirty();
    }

    private readonly record struct FitKey(
        string? Text, bool Rich, bool Wrap, float Size, float MinSize, float Width, float Height, float Scale, IRenderer? Renderer);
}
