namespace Engine.Runtime;

/// <summary>What the program says about itself.</summary>
public sealed class AppInfo
{
    public string Version { get; init; } = "1.0.0";

    public string ProductName { get; init; } = "Ostrand";

    public string CompanyName { get; init; } = "Wickerby";
}
