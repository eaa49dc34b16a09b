/*
 * Tells the controller that an instant reload has finished, then succeeds in the same execution.
 */
using _Wickerby.Scripts.Core;
using Engine.Behaviour;

namespace _Wickerby.Scripts.Tasks.Player;

public sealed class OnInstantReloadFinished : PlayerViewAction
{

    protected override void OnExecute()
    {
        Agent.Controller.OnFinishInstantReload();
        EndAction(true);
    }
}
