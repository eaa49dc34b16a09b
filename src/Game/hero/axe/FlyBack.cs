using _Wickerby.Scripts.Core.Player;
using Engine.Behaviour;

namespace _Wickerby.Scripts.Tasks.Axe;

/// <summary>Flies the axe back to the hero who threw it; there it goes back to its pool and the action succeeds.</summary>
public sealed class FlyBack : ActionTask<ThrownAxe>
{
    protected override void OnUpdate()
    {
        var axe = Agent;
        if (axe.GetOwner() is not { } owner)
        {
            // Nobody to return to: the axe leaves play at once.
            axe.Finish();
            EndAction(true);
            return;
        }

        var goal = owner.target.Position;
        axe.SteerTowards(goal);
        if (axe.IsCloserThan(goal, ThrownAxe.ArrivalDistance))
        {
            axe.Finish();
            EndAction(true);
        }
    }
}
