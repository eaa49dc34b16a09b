namespace _Wickerby.Scripts.Core.Enemy;

public sealed partial class MonsterActorFacade
{
    /// <summary>How a monster stands on its spawn point.</summary>
    public enum SpawnPointSnapMode
    {
        Position = 0,
        WorldColliderBottom = 1,
    }
}
