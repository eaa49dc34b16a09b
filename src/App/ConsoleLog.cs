using Engine.Diagnostics;

namespace App;

/// <summary>Writes the runtime's log to the console: information to stdout (debug lines left out), warnings and errors to stderr.</summary>
public static class ConsoleLog
{
    public static void Attach(Log log) => log.Written += Write;

    private static void Write(LogLine line)
    {
        if (line.Level == LogLevel.Debug)
            return;
        if (line.Level == LogLevel.Info)
            Console.Out.WriteLine(line.Text);
        else
            Console.Error.WriteLine($"{(line.Level == LogLevel.Warning ? "warning" : "error")}: {line.Text}"
                + (line.Context is null ? "" : $" [{line.Context}]"));
    }
}
