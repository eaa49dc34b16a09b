namespace _Wickerby.Scripts.Installer;

/// <summary>How the host starts the game.</summary>
public sealed class GameOptions
{
    /// <summary>Where the stored state and the local remote-configuration file live.</summary>
    public string DataDirectory { get; init; } = "";

    /// <summary>The content folder; empty: the one found beside the program.</summary>
    public string ContentRoot { get; init; } = "";

    /// <summary>The first scene; empty: the boot scene.</summary>
    public string StartScene { get; init; } = "";

    /// <summary>Seed of the game-wide random generator; null: left as the runtime seeded it.</summary>
    public int? Seed { get; init; }

    /// <summary>
    /// Builds the developer screens (the debug form on the meta scene, the run's cheat buttons, the crosshair's
    /// target names). The developer scenes reached by name are there either way.
    /// </summary>
    public bool Dev { get; init; }
}
