using Engine.Content;

namespace _Wickerby.Scripts.Core.Level;

/// <summary>
/// Per-world data the run's installers read (monsters, helpers, perks, hit effects, damage over time, loot).
/// Nothing of it exists yet; the issues that bring those services fill it.
/// </summary>
public sealed class CoreData : ContentAsset
{
}
