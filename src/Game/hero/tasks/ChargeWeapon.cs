/*
 * Adds the controller's charge tick to the blackboard charge once per execution.
 */
using _Wickerby.Scripts.Core;
using Engine.Behaviour;

namespace _Wickerby.Scripts.Tasks.Player;

public sealed class ChargeWeapon : PlayerViewAction
{
    public BlackboardParameter<float> charge = new();

    protected override void OnExecute()
    {
        // Capped at 1: 0.95 plus a tick of 0.1 gives 1.
        charge.Value = MathF.Min(charge.Value + Agent.Controller.GetFireRateChargeTick(), 1f);
        EndAction(true);
    }
}
