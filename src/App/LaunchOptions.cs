namespace App;

/// <summary>What the command line asked for. The game's start-up reads it (see <see cref="GameStart"/>).</summary>
public sealed record LaunchOptions
{
    /// <summary>Frames a headless run takes when <c>--frames</c> is not given.</summary>
    public const int DefaultHeadlessFrames = 600;

    /// <summary>Only print the usage and exit.</summary>
    public bool Help { get; init; }

    /// <summary>Run without a window: a null renderer and a fixed frame time.</summary>
    public bool Headless { get; init; }

    /// <summary>Quit after this many frames; null runs until the window closes (desktop only).</summary>
    public int? Frames { get; init; }

    /// <summary>Where the last frame is written as a PNG (the frame <see cref="Frames"/> ends on, or the one shown when the window closes); only with a window.</summary>
    public string? ScreenshotPath { get; init; }

    /// <summary>Where the stored state lives; null means the per-user default (<see cref="DataFolder"/>).</summary>
    public string? DataDirectory { get; init; }

    /// <summary>The scene to start in instead of the game's first scene.</summary>
    public string? Scene { get; init; }

    /// <summary>
    /// The seed for the game-wide random generator, handed to the game's start-up, which seeds the runtime's
    /// generator with it.
    /// </summary>
    public int? Seed { get; init; }

    /// <summary>Build the developer screens: the debug form behind the meta scene's "Dev" button, the run's cheat buttons.</summary>
    public bool Dev { get; init; }

    /// <summary>A scripted input file to replay instead of the devices (<see cref="Engine.Input.ScriptedInputFile"/>); the window then steps a fixed frame.</summary>
    public string? InputPath { get; init; }
}
