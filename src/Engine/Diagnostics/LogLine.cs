namespace Engine.Diagnostics;

/// <summary>
/// One log line. <see cref="Context"/> is the object the line is about (null when none); it stays out of
/// <see cref="Text"/> so the text is exactly what was logged, and the front end may print it beside the text.
/// </summary>
public readonly record struct LogLine(LogLevel Level, string Text, object? Context = null)
{
    public override string ToString() => Context is null ? $"[{Level}] {Text}" : $"[{Level}] {Text} ({Context})";
}
