/*
 * Tells the controller that an instant reload has started, then succeeds in the same execution.
 */
using _Wickerby.Scripts.Core;
using Engine.Behaviour;

namespace _Wickerby.Scripts.Tasks.Player;

public sealed class OnInstantReloadStart : PlayerViewAction
{

    protected override void OnExecute()
    {
        Agent.Controller.OnStartInstantReload();
        EndAction(true);
    }
}
