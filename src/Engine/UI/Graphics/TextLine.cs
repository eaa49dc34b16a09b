namespace Engine.UI;

/// <summary>One laid-out line: its plain text, measured width and coloured runs.</summary>
internal sealed class TextLine
{
    public TextLine(string text, float width, IReadOnlyList<TextRun> runs)
    {
        Text = text;
        Width = width;
        Runs = runs;
    }

    public string Text { get; }

    public float Width { get; }

    public IReadOnlyList<TextRun> Runs { get; }
}
