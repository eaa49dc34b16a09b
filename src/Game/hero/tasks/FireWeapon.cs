using _Wickerby.Scripts.Core;
using Engine.Behaviour;

namespace _Wickerby.Scripts.Tasks.Player;

public sealed class FireWeapon : PlayerViewAction
{
    /// <summary>Not read: the charge is reset by the graph.</summary>
    public BlackboardParameter<float> charge = new();

    protected override void OnExecute()
    {
        Agent.Controller.FireWeapon();
        EndAction(true);
    }
}
