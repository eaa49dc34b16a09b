/*
 * Calls the controller's OnStartReloadWeapon and succeeds at once, without waiting for the reload
 * to end.
 */
using _Wickerby.Scripts.Core;
using Engine.Behaviour;

namespace _Wickerby.Scripts.Tasks.Player;

public sealed class PlayWeaponReloadAnimation : PlayerViewAction
{

    protected override void OnExecute()
    {
        Agent.Controller.OnStartReloadWeapon();
        EndAction(true);
    }
}
