namespace Engine.Diagnostics;

public readonly record struct LogLine(LogLevel Level, string Text)
{
    public override string ToString() => $"[{Level}] {Text}";
}
