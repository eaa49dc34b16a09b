namespace Engine.Runtime;

/// <summary>What the program says about itself. The engine names no product: the game fills these in.</summary>
public sealed class AppInfo
{
    public string Version { get; init; } = "1.0.0";

    public string ProductName { get; init; } = "";

    public string CompanyName { get; init; } = "";
}
