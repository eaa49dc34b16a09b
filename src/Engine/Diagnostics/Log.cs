namespace Engine.Diagnostics;

/// <summary>
/// The log sink every subsystem writes to. Lines are kept in <see cref="Lines"/> (so tests can
/// assert on the exact texts) and forwarded to <see cref="Written"/>, which the front end
/// points at the console. Writing is safe from any thread (a background check may report an error);
/// <see cref="Written"/> runs on the writer's thread.
/// </summary>
public sealed class Log
{
    private readonly List<LogLine> lines = new();
    private readonly Lock gate = new();

    /// <summary>Keeps at most this many lines; the oldest go first.</summary>
    public int Capacity { get; set; } = 10_000;

    /// <summary>A copy of the lines kept so far.</summary>
    public IReadOnlyList<LogLine> Lines
    {
        get
        {
            lock (gate)
                return lines.ToArray();
        }
    }

    public event Action<LogLine>? Written;

    /// <summary>A developer's line: kept and forwarded like the others, left out of the console unless asked for.</summary>
    public void Debug(string text) => Write(LogLevel.Debug, text);

    public void Info(string text) => Write(LogLevel.Info, text);

    public void Warning(string text) => Write(LogLevel.Warning, text);

    /// <summary>A warning about <paramref name="context"/>, kept as the line's context, not in its text.</summary>
    public void Warning(string text, object context) => Write(LogLevel.Warning, text, context);

    public void Error(string text) => Write(LogLevel.Error, text);

    public void Write(LogLevel level, string text, object? context = null)
    {
        var line = new LogLine(level, text, context);
        lock (gate)
        {
            if (lines.Count >= Capacity && lines.Count > 0)
                lines.RemoveAt(0);
            lines.Add(line);
        }

        Written?.Invoke(line);
    }

    public bool Contains(string text)
    {
        lock (gate)
            return lines.Exists(l => l.Text == text);
    }

    public void Clear()
    {
        lock (gate)
            lines.Clear();
    }
}
