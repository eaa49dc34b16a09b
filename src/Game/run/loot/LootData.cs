using Engine.Content;

namespace _Wickerby.Scripts.Core.LevelLoot;

/// <summary>A world's loot (content/loot/data): the pickup templates and what their faces show.</summary>
public sealed class LootData : ContentAsset
{
    public LevelLootItemManager.Settings levelLootItemsSettings = new();
}
