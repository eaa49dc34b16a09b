namespace Engine.Diagnostics;

/// <summary>
/// The log sink every subsystem writes to. Lines are kept in <see cref="Lines"/> (so tests can
/// assert on the exact texts) and forwarded to <see cref="Written"/>, which the front end
/// points at the console.
/// </summary>
public sealed class Log
{
    private readonly List<LogLine> lines = new();

    /// <summary>Keeps at most this many lines; the oldest go first.</summary>
    public int Capacity { get; set; } = 10_000;

    public IReadOnlyList<LogLine> Lines => lines;

    public event Action<LogLine>? Written;

    public void Info(string text) => Write(LogLevel.Info, text);

    public void Warning(string text) => Write(LogLevel.Warning, text);

    public void Error(string text) => Write(LogLevel.Error, text);

    public void Write(LogLevel level, string text)
    {
        var line = new LogLine(level, text);
        if (lines.Count >= Capacity && lines.Count > 0)
            lines.RemoveAt(0);
        lines.Add(line);
        Written?.Invoke(line);
    }

    public bool Contains(string text) => lines.Exists(l => l.Text == text);

    public void Clear() => lines.Clear();
}
