namespace Engine.UI;

/// <summary>One laid-out line: its plain text, measured width and coloured runs.</summary>
internal sealed class TextLine
{
    private IReadOnlyList<TextRun>? runs;

    public TextLine(string text, float width, IReadOnlyList<TextRun> runs)
    {
        Text = text;
        Width = width;
        this.runs = runs;
    }

    /// <summary>A line in the text's own colour: its one run is made when first read.</summary>
    public TextLine(string text, float width)
    {
        Text = text;
        Width = width;
    }

    public string Text { get; }

    public float Width { get; }

    public IReadOnlyList<TextRun> Runs => runs ??= [new TextRun(Text, 0f, null)];
}
