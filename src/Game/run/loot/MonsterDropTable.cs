using _Wickerby.Scripts.Core.LevelLoot;
using Engine.Mathematics;

namespace _Wickerby.Scripts.Core.Data.Loot;

/// <summary>A drop table over one settings asset's own entries, so their consumed marks carry over.</summary>
public sealed class MonsterDropTable : GenericDropTable<MonsterDropLootTableEntry, MonsterDropEntry>
{
    public MonsterDropTable(MonsterLootDroptableSettings settings, GameRandom random)
        : base(settings.droptableEntries, random)
    {
    }
}
