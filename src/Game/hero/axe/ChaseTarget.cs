using _Wickerby.Scripts.Core.Player;
using Engine.Behaviour;

namespace _Wickerby.Scripts.Tasks.Axe;

/// <summary>Flies the axe at the head of its queue; a dead or reached target is dropped and the action succeeds. No target fails.</summary>
public sealed class ChaseTarget : ActionTask<ThrownAxe>
{
    protected override void OnUpdate()
    {
        var axe = Agent;
        if (axe.PeekTarget() is not { } target)
        {
            EndAction(false);
            return;
        }

        var goal = target.target.Position;
        axe.SteerTowards(goal);
        if (!axe.IsCurrentTargetAlive() || axe.IsCloserThan(goal, ThrownAxe.ArrivalDistance))
        {
            axe.ChaseNextTarget();
            EndAction(true);
        }
    }
}
