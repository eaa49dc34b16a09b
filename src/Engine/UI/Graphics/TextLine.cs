namespace Engine.UI;

/// <summary>
/// One laid-out line: its plain text, measured width and coloured runs. A layout keeps its lines and sets
/// them again on the next build, so a label whose text changes (a countdown) lays out without allocating.
/// </summary>
internal sealed class TextLine
{
    private readonly TextRun[] single = new TextRun[1];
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

    public string Text { get; private set; }

    public float Width { get; private set; }

    public IReadOnlyList<TextRun> Runs
    {
        get
        {
            if (runs is null)
            {
                single[0] = new TextRun(Text, 0f, null);
                runs = single;
            }

            return runs;
        }
    }

    /// <summary>Makes this line another one, with the given runs or (null) one in the text's own colour.</summary>
    public void Set(string text, float width, IReadOnlyList<TextRun>? coloured)
    {
        Text = text;
        Width = width;
        runs = coloured;
    }
}
