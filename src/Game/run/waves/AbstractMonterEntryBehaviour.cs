using _Wickerby.Scripts.Core.Enemy;
using Engine.Runtime;

namespace _Wickerby.Scripts.Core.Level;

/// <summary>How a monster enters at its spawn point; it must end by completing the monster's entry.</summary>
public abstract class AbstractMonterEntryBehaviour : Component
{
    public abstract void HandleEntry(MonsterActorFacade monster);
}
