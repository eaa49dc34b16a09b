namespace _Wickerby.Scripts.Core.Enemy;

/// <summary>A beast's look: the monsters' own, with nothing added.</summary>
public sealed class BeastAnimationManager : MonsterAnimationManager
{
}
