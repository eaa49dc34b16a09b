using System.Numerics;
using _Wickerby.Scripts.Core;
using Engine.Behaviour;
using Engine.Physics;
using _Wickerby.Scripts.Core.Player;

namespace _Wickerby.Scripts.Tasks.Player;

/// <summary>
/// Aims at the nearest monster in the hero's line of sight: a line from the hero's target point to the
/// monster's, against level and monster layers, must first hit a collider of that monster itself.
/// </summary>
public sealed class TargetClosestVisibleMonster : PlayerViewAction
{
    public BlackboardParameter<List<FightingGameActor>> monsters = BlackboardParameter<List<FightingGameActor>>.Bound("activeMonsters");

    protected override void OnExecute()
    {
        var world = PhysicsWorld.Of(Agent.Runtime);
        var o = Agent.Controller.targetPosition;
        var origin = new Vector2(o.X, o.Y);
        FightingGameActor? best = null;
        float bestDistance = float.PositiveInfinity;
        foreach (var monster in monsters.Value)
        {
            var t = monster.targetPosition;
            if (!world.Linecast(origin, new Vector2(t.X, t.Y), LayerConstants.PlayerLineOfSightMask, out var hit))
                continue;
            if (hit.Collider.SceneObject.GetComponentInParent<FightingGameActor>() != monster || !(hit.Distance < bestDistance))
                continue;
            best = monster;
            bestDistance = hit.Distance;
        }

        if (best is not null)
            Agent.AimTarget?.SetTarget(best);
        EndAction(best is not null);
    }
}
