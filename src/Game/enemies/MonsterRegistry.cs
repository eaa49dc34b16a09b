using _Wickerby.Scripts.Utils;

namespace _Wickerby.Scripts.Core.Enemy;

/// <summary>Every spawned monster of the run, in spawn order. The damage services see it as fighting actors.</summary>
public sealed class MonsterRegistry : Registry<FightingGameActor>
{
}
