/*
 * Picks its target from the blackboard's "activeMonsters", which SaveActiveMonsters fills, so that
 * task must run first for a current list.
 */
using System.Numerics;
using _Wickerby.Scripts.Core;
using Engine.Behaviour;

namespace _Wickerby.Scripts.Tasks.Player;

/// <summary>Aims at the monster whose target point is nearest the hero's (the first of equals wins).</summary>
public sealed class TargetClosestMonster : PlayerViewAction
{
    public BlackboardParameter<List<FightingGameActor>> monsters = BlackboardParameter<List<FightingGameActor>>.Bound("activeMonsters");

    protected override void OnExecute()
    {
        var origin = Agent.Controller.targetPosition;
        FightingGameActor? best = null;
        // Starting at infinity lets the first monster at a finite distance win.
        float bestDistance = float.PositiveInfinity;
        foreach (var monster in monsters.Value)
        {
            float d = Vector3.Distance(origin, monster.targetPosition);
            // Strict comparison: of distances 5, 3 and 3, the second monster is kept.
            if (d < bestDistance)
            {
                best = monster;
                bestDistance = d;
            }
        }

        // With an empty list the action fails and the previous aim target stays.
        if (best is not null)
            Agent.AimTarget?.SetTarget(best);
        EndAction(best is not null);
    }
}
