using Engine.Content;

namespace _Wickerby.Scripts.Core.Data.Loot;

/// <summary>A world's monster drop tables (content/loot/drop-table-collections), drawn in this order at every kill.</summary>
public sealed class MonsterDropTableCollection : ContentAsset
{
    [Required]
    public MonsterLootDroptableSettings[] droptables = [];

    public MonsterLootDroptableSettings[] Droptables => droptables;
}
