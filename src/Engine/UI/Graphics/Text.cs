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
/// The text is laid out in canvas units and scaled as it is drawn, so the layout is redone only when the text,
/// the size or the rect's size change, never for a change of scale. Drawn plainly it goes through the renderer's
/// own text; with a mesh effect on its object it is drawn from its glyph quads, textured by the renderer's
/// glyph atlas, so effects can move and recolour single letters.
/// </summary>
public sealed class Text : Graphic
{
    private const float FitTolerance = 0.01f;

    private readonly TextLayout layout = new();
    private TextLayout? measuring;
    private GlyphAtlas? builtAtlas;
    private string? visibleSource;
    private bool visibleRich;
    private string visible = "";
    private List<ColorSegment>? visibleSegments;
    private FitKey fitKey;
    private float fitSize;
    private string ownText = "";
    private float ownFontSize = 24f;
    private Alignment ownAlignment = Alignment.TopLeft;
    private bool wrap = true;
    private bool rich = true;
    private bool fit;
    private float minSize = 10f;
    private int maxVisible = int.MaxValue;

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

    /// <summary>
    /// How many characters of the laid-out text are drawn, from the start (markup not counted); the rest keep
    /// their places, so a text revealed a letter at a time never reflows. Negative counts as none.
    /// </summary>
    public int maxVisibleCharacters
    {
        get => maxVisible;
        set => Set(ref maxVisible, value);
    }

    public override void Draw(IRenderer renderer, Rect rect, float alpha, Vector2 scale)
    {
        var own = Shade(color, alpha);
        if (string.IsNullOrEmpty(text) || own.a <= 0f || !(scale.Y > 0f))
            return;

        // Laid out in canvas units, then scaled: a label whose scale alone changes (a pop) keeps its layout.
        var pixels = scale.Y;
        var (width, height) = UnitsOf(rect, scale);
        var size = LayOut(width, height, renderer);
        var lineHeight = size * pixels;
        var lines = layout.Lines;
        var y = rect.Y + ((rect.Height - (layout.Height * pixels)) * alignment.Vertical());
        var across = alignment.Horizontal();
        // Visible characters count along the plain text, as the mesh's quads do, so a space a wrap drops counts too.
        var plain = layout.Plain;
        var cursor = 0;
        for (var i = 0; i < lines.Count && cursor < maxVisible; i++)
        {
            var line = lines[i];
            if (maxVisible != int.MaxValue && line.Text.Length > 0 && plain.IndexOf(line.Text, cursor, StringComparison.Ordinal) is var at and >= 0)
                cursor = at;
            var x = rect.X + ((rect.Width - (line.Width * pixels)) * across);
            var runs = line.Runs;
            for (var r = 0; r < runs.Count && cursor < maxVisible; r++)
            {
                var run = runs[r];
                if (run.Text.Length == 0)
                    continue;
                var c = run.Color is { } markup ? Shade(markup.WithAlpha(markup.a * color.a), alpha) : own;
                var room = maxVisible - cursor;
                var shown = run.Text.Length <= room ? run.Text : run.Text[..room];
                cursor += run.Text.Length;
                renderer.Text(shown, new Vector2(x + (run.X * pixels), y), lineHeight, c);
            }

            y += lineHeight;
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

    /// <summary>The characters drawn, markup removed: the mesh has one quad for each, in order.</summary>
    public string VisibleText
    {
        get
        {
            if (!ReferenceEquals(visibleSource, ownText) || visibleRich != rich)
            {
                visibleSource = ownText;
                visibleRich = rich;
                visible = rich ? ColorMarkup.Parse(ownText, visibleSegments ??= new List<ColorSegment>()) : ownText;
            }

            return visible;
        }
    }

    /// <summary>The glyph atlas the mesh's uv0 point into, as of the last rebuild.</summary>
    public override Texture? mainTexture => builtAtlas?.Texture;

    // The rect in canvas units along the text's line height. Drawn by the canvas, the rect is the one the mesh was
    // just rebuilt for, so its exact local size is used; a rect divided back by its scale could differ in the
    // last bit from frame to frame and force a new layout.
    private (float Width, float Height) UnitsOf(Rect rect, Vector2 scale)
    {
        var local = LocalRect;
        var ratio = scale.X / scale.Y;
        if (Near(local.Width * scale.X, rect.Width) && Near(local.Height * scale.Y, rect.Height))
            return (local.Width * ratio, local.Height);
        return (rect.Width / scale.Y, rect.Height / scale.Y);
    }

    private static bool Near(float a, float b) => MathF.Abs(a - b) <= 1e-4f * MathF.Max(1f, MathF.Abs(b));

    // Lays out for a rect of width by height canvas units and returns the line height in those units.
    private float LayOut(float width, float height, IRenderer measurer)
    {
        var wrapWidth = wordWrap ? width : float.PositiveInfinity;
        if (!bestFit)
        {
            fitKey = default;
            layout.Build(text, richText, fontSize, wrapWidth, measurer);
            return fontSize;
        }

        var key = new FitKey(text, richText, wordWrap, fontSize, minFontSize, width, height, measurer);
        if (key == fitKey)
            return fitSize;
        fitKey = key;
        var units = fontSize;
        while (true)
        {
            fitSize = units;
            layout.Build(text, richText, units, wrapWidth, measurer);
            var fits = layout.Height <= height + FitTolerance && layout.Width <= width + FitTolerance;
            if (fits || units <= minFontSize)
                return fitSize;
            units = MathF.Max(minFontSize, units - 1f);
        }
    }

    /// <summary>
    /// One quad per character of the visible text (markup removed), so quad k is character k: corners top-left,
    /// top-right, bottom-right, bottom-left, in layout units, each covering its glyph in the measuring renderer's
    /// <see cref="IRenderer.Glyphs"/> with uv0 on the glyph's place in the atlas (<see cref="mainTexture"/>).
    /// Spaces and line breaks, and the spaces a wrap drops, are zero-width quads at the pen.
    /// </summary>
    protected override void OnPopulateMesh(VertexList list, Rect rect)
    {
        builtAtlas = null;
        if (ownText.Length == 0)
            return;
        var measurer = Measurer;
        var atlas = measurer.Glyphs;
        builtAtlas = atlas;
        var size = LayOut(rect.Width, rect.Height, measurer);
        var lines = layout.Lines;
        var plain = layout.Plain;
        var own = Color32.FromColor(color);
        var top = rect.Y + rect.Height - ((rect.Height - layout.Height) * alignment.Vertical());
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
                AddBlank(list, pen.X, pen.Y, size, own);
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
                if (line.Text[k] == ' ' || cursor >= maxVisible)
                    AddBlank(list, x + left, lineTop, size, c);
                else
                    AddGlyph(list, atlas, line.Text[k], x + left, lineTop, size, c);
            }

            pen = new Vector2(x + right, lineTop);
        }

        for (; cursor < plain.Length; cursor++)
            AddBlank(list, pen.X, pen.Y, size, own);
    }

    private static float CharacterWidth(IRenderer measurer, char c, float size) =>
        measurer.MeasureText(c < 128 ? TextLayout.AsciiStrings[c] : c.ToString(), size).X;

    // The glyph's own rect in the atlas, scaled from the atlas's line height to the text's, from the pen at the line's top.
    private static void AddGlyph(VertexList list, GlyphAtlas atlas, char character, float pen, float lineTop, float size, Color32 c)
    {
        var glyph = atlas.Find(character);
        var scale = size / atlas.BaseSize;
        var left = pen + (glyph.Offset.X * scale);
        var right = left + (glyph.Source.Width * scale);
        var top = lineTop - (glyph.Offset.Y * scale);
        var bottom = top - (glyph.Source.Height * scale);
        var (uvMin, uvMax) = atlas.Uv(glyph);
        Span<UIVertex> quad = stackalloc UIVertex[4];
        quad[0] = Corner(left, top, uvMin.X, uvMax.Y, c);
        quad[1] = Corner(right, top, uvMax.X, uvMax.Y, c);
        quad[2] = Corner(right, bottom, uvMax.X, uvMin.Y, c);
        quad[3] = Corner(left, bottom, uvMin.X, uvMin.Y, c);
        list.AddUIVertexQuad(quad);
    }

    // A zero-width quad at the pen, a line high, so the quads keep counting characters.
    private static void AddBlank(VertexList list, float pen, float lineTop, float size, Color32 c)
    {
        Span<UIVertex> quad = stackalloc UIVertex[4];
        quad[0] = Corner(pen, lineTop, 0f, 0f, c);
        quad[1] = Corner(pen, lineTop, 0f, 0f, c);
        quad[2] = Corner(pen, lineTop - size, 0f, 0f, c);
        quad[3] = Corner(pen, lineTop - size, 0f, 0f, c);
        list.AddUIVertexQuad(quad);
    }

    private void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;
        field = value;
        SetVerticesDirty();
    }

    private readonly record struct FitKey(
        string? Text, bool Rich, bool Wrap, float Size, float MinSize, float Width, float Height, IRenderer? Renderer);
}
