/*
 * Gives content tests a directory of their own with JSON files to load. The constructor creates
 * the directory and, unless told otherwise, writes ValidFiles into it. A test then changes files
 * through Write and gets a ContentLoader for the same root from Loader; the writes must come
 * before Load. Dispose deletes the directory, so each instance needs disposing.
 */
using Engine.Content;
using static Engine.Tests.Content.TestAssets;

namespace Engine.Tests.Content;

/// <summary>
/// A temporary content root holding a small valid set of files that reference each other; a test
/// overwrites or adds files to break one thing at a time.
/// </summary>
public sealed class ContentFolder : IDisposable
{
    /// <summary>
    /// The files also cover what a loader must accept: a comment, a trailing comma, an empty
    /// object, an enum by name and by number, a null in a list, and a cycle between sword and axe.
    /// Tests assert the names and the total of nine assets, so adding a file here changes their
    /// expected values.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, string> ValidFiles = new Dictionary<string, string>
    {
        ["currencies/coins.json"] = """
            // The everyday currency.
            { "serialNumber": 7, "title": "Coins" }
            """,
        ["currencies/gems.json"] = """{ "serialNumber": 8, }""",
        ["currencies/dust.json"] = "{}",
        ["currencies/ash.json"] = """{ "serialNumber": -1 }""",
        ["items/potion.json"] = """
            {
              "serialNumber": 1,
              "price": "coins",
              "rarity": "Rare",
              "drops": [
                { "item": "long/sword", "currencies": ["gems", "coins"], "bonus": { "extras": ["coins", null], "cost": { "value": 3, "currency": "gems" }, "refunds": [{ "value": 1, "currency": "coins" }] } },
                { "item": "potion", "weight": 3 }
              ]
            }
            """,
        ["weapons/long/sword.json"] = """{ "serialNumber": 2, "price": "gems", "rarity": 2, "damage": 5, "upgrade": "axe" }""",
        ["weapons/axe.json"] = """{ "upgrade": "long/sword", "drops": [{ "item": "potion" }] }""",
        ["ranges/ok.json"] = """{ "min": 1, "max": 2 }""",
        ["palette.json"] = """{ "background": { "r": 0.5, "g": 0.25, "b": 0, "a": 1 } }""",
    };

    public ContentFolder(bool withValidFiles = true)
    {
        // A new Guid in the name keeps instances apart, even when tests run at the same time.
        Root = Path.Combine(Path.GetTempPath(), "engine-content-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Root);
        if (withValidFiles)
        {
            foreach (var (file, json) in ValidFiles)
                Write(file, json);
        }
    }

    public string Root { get; }

    public void Write(string file, string json)
    {
        string path = Path.Combine(Root, file);
        // File may contain subfolders, as in "weapons/long/sword.json", which have to exist before
        // the write. An existing file is replaced whole, not merged.
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, json);
    }

    /// <summary>A loader with every test kind registered.</summary>
    public ContentLoader Loader()
    {
        var loader = new ContentLoader(Root);
        loader.Register<Currency>("currencies");
        loader.Register<Item>("items");
        loader.Register<Weapon>("weapons");
        loader.Register<Limits>("ranges");
        loader.RegisterSingle<Palette>("palette.json");
        return loader;
    }

    public void Dispose() => Directory.Delete(Root, recursive: true);
}
