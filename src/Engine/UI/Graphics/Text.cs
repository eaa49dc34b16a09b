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

    private readonly TextLayout layout = new();
    private TextLayout? measuring;
    private FitKey fitKey;
    private float fitSize;

    public string text { get; set; } = "";

    public float fontSize { get; set; } = 24f;

    public Alignment alignment { get; set; } = Alignment.TopLeft;

    public bool wordWrap { get; set; } = true;

    public bool richText { get; set; } = true;

    public bool bestFit { get; set; }

    public float minFontSize { get; set; } = 10f;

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

    private readonly record struct FitKey(
        string? Text, bool Rich, bool Wrap, float Size, float MinSize, float Width, float Height, float Scale, IRenderer? Renderer);
}
