namespace Engine.UI;

/// <summary>One laid-out line: its plain text, measured width and coloured runs. A layout reuses its lines from build to build.</summary>
internal sealed class TextLine
{
    private readonly TextRun[] ownRun = new TextRun[1];
    private IReadOnlyList<TextRun>? runs;

    public TextLine(string text, float width, IReadOnlyList<TextRun>? runs = null) => Set(text, width, runs);

    public string Text { get; private set; } = "";

    public float Width { get; private set; }

    /// <summary>The coloured runs; a line in the text's own colour has one run of the whole line.</summary>
    public IReadOnlyList<TextRun> Runs => runs ?? ownRun;

    /// <summary>Makes this the line <paramref name="text"/>; null <paramref name="runs"/> means one run in the text's own colour.</summary>
    public void Set(string text, float width, IReadOnlyList<TextRun>? runs)
    {
        Text = text;
        Width = width;
        this.runs = runs;
        ownRun[0] = new TextRun(text, 0f, null);
    }
}
