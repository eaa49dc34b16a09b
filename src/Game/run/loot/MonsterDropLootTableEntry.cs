using _Wickerby.Scripts.Core.LevelLoot;

namespace _Wickerby.Scripts.Core.Data.Loot;

/// <summary>One weighted, possibly consumable entry of a monster drop table.</summary>
public sealed class MonsterDropLootTableEntry : GenericConsumableDropTableItemSettings<MonsterDropEntry>
{
}
