namespace Dev_Udere_Zuve_Rize.Phase_3.Scripts.Tasks;

/// <summary>The agent's grounding as its last physics step found it.</summary>
public sealed class IsGrounded : GameActorCondition
{
    protected override bool OnCheck() => Agent.IsGrounded;

    public override string ToString() => $"Is {self} grounded";
}
