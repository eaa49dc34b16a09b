using _Wickerby.Scripts.Core.Enemy.Grunt;
using Engine.Behaviour;

namespace Dev_Udere_Zuve_Rize.Phase_3.Scripts.Tasks;

/// <summary>Switches the sniper prop's laser sight and succeeds at once. The prop sits in the rig: graphs name it through the agent variable.</summary>
public sealed class MonsterSniperWeaponPropTask : ActionTask<MonsterSniperWeaponPropAnimationController>
{
    public bool enableLaser;

    protected override void OnExecute()
    {
        if (AgentOrNull is not { } prop)
        {
            EndAction(false);
            return;
        }

        prop.SetLaserActive(enableLaser);
        EndAction(true);
    }
}
