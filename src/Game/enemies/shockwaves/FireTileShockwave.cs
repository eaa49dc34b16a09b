using _Wickerby.Scripts.Core.Enemy;
using Engine.Behaviour;

namespace Dev_Udere_Zuve_Rize.Phase_3.Scripts.Tasks;

/// <summary>Fires the owner's shockwave and succeeds at once (the wave runs on by itself); without a provider it fails.</summary>
public sealed class FireTileShockwave : ActionTask<FireTileShockwaveProvider>
{
    protected override void OnExecute()
    {
        if (AgentOrNull is not { } provider)
        {
            EndAction(false);
            return;
        }

        provider.Fire();
        EndAction(true);
    }
}
