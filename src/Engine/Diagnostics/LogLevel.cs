namespace Engine.Diagnostics;

/// <summary>How much a line matters. Debug lines are for developers; the console leaves them out by default.</summary>
public enum LogLevel
{
    Debug = -1,
    Info = 0,
    Warning = 1,
    Error = 2,
}
