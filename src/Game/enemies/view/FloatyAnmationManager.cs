namespace _Wickerby.Scripts.Core.Enemy;

/// <summary>A floating monster's look: the monsters' own, with nothing added.</summary>
public sealed class FloatyAnmationManager : MonsterAnimationManager
{
}
