using Engine.Injection.Factories;

namespace _Wickerby.Scripts.Core.Enemy;

/// <summary>Monsters of one template from its pool.</summary>
public sealed class MonsterFactory : PlaceholderFactory<MonsterActorFacade>
{
}
