using _Wickerby.Scripts.Core;
using Engine.Behaviour;
using Engine.Content;

namespace Dev_Udere_Zuve_Rize.Phase_3.Scripts.Tasks;

/// <summary>Writes the agent's hit points over its maximum; fails without an agent.</summary>
public sealed class GetNormalizedHp : ActionTask<FightingGameActor>
{
    [Required]
    public BlackboardParameter<float> normalizedHp = new();

    protected override void OnExecute()
    {
        if (AgentOrNull is not { } agent)
        {
            EndAction(false);
            return;
        }

        normalizedHp.Value = agent.GetHitPoints() / agent.GetMaxHitPoints();
        EndAction(true);
    }
}
