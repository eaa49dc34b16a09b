namespace Dev_Udere_Zuve_Rize.Phase_3.Scripts.Tasks;

/// <summary>True once self's entry has finished; false without an actor.</summary>
public sealed class GetIsEntryComplete : GameActorCondition
{
    protected override bool OnCheck() => gameActor is { isEntryComplete: true };

    public override string ToString() => $"Get Is Entry Complete for {self}";
}
