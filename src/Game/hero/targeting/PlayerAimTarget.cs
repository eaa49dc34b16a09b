using Engine.Runtime;

namespace _Wickerby.Scripts.Core.Player;

/// <summary>The hero's aim marker: it moves to a new target's target point once and does not follow it.</summary>
public sealed class PlayerAimTarget : Component
{
    public FightingGameActor? aimTarget;

    public FightingGameActor? Target => aimTarget;

    public void SetTarget(FightingGameActor monster)
    {
        aimTarget = monster;
        Transform.Position = monster.targetPosition;
    }
}
