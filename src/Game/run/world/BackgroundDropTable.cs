/*
 * Hands the entries and the random source unchanged to the generic drop table, which holds the
 * picking logic.
 */
using _Wickerby.Scripts.Core.Level;
using Engine.Mathematics;

namespace _Wickerby.Scripts.Core.LevelLoot;

/// <summary>Picks a room set's backgrounds.</summary>
public sealed class BackgroundDropTable : GenericDropTable<BackgroundEntry, BackgroundTemplate>
{
    public BackgroundDropTable(IReadOnlyList<BackgroundEntry> entries, GameRandom random)
        : base(entries, random)
    {
    }
}
