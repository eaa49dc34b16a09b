using _Wickerby.Scripts.Core.Level;

namespace _Wickerby.Scripts.Core.LevelLoot;

/// <summary>A weighted background of a room set.</summary>
public sealed class BackgroundEntry : GenericConsumableDropTableItemSettings<BackgroundTemplate>
{
}
