using _Wickerby.Scripts.Content;

namespace Game.Harness;

/// <summary>
/// The frozen content set that behaviour tests play (tests/Game.Tests/fixture-content): rooms, monsters, hero
/// values and timings that simulations assert on stay as they were when the tests were written, so balancing
/// the shipped content/ breaks no simulation. Tests of the shipped content itself (load, refusal, reachability)
/// keep reading <see cref="GameContent.FindRoot"/>.
/// </summary>
public static class FixtureContent
{
    /// <summary>The folder's name inside the test project.</summary>
    public const string FolderName = "fixture-content";

    private static readonly Lazy<string> FoundRoot = new(Find);

    /// <summary>The fixture folder in the source tree, found by walking up from the test binaries.</summary>
    public static string Root => FoundRoot.Value;

    /// <summary>A fresh load of the fixture set (the set caches look-ups, so tests that share one load it once).</summary>
    public static GameContent Load() => GameContent.Load(Root);

    private static string Find()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "tests", "Game.Tests", FolderName);
            if (File.Exists(Path.Combine(candidate, "currency-collection.json")))
                return candidate;
        }

        throw new DirectoryNotFoundException($"No {FolderName} folder found at or above {AppContext.BaseDirectory}.");
    }
}
