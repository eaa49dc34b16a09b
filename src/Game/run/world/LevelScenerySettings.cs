namespace _Wickerby.Scripts.Core.LevelLoot;

/// <summary>The scenery of a room set: its weighted backgrounds.</summary>
public sealed class LevelScenerySettings
{
    public BackgroundEntry[] backgroundElements = [];
}
