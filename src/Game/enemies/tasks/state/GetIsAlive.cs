namespace Dev_Udere_Zuve_Rize.Phase_3.Scripts.Tasks;

/// <summary>True while self has hit points left; false without an actor.</summary>
public sealed class GetIsAlive : GameActorCondition
{
    protected override bool OnCheck() => gameActor is { } actor && actor.GetHitPoints() > 0f;

    public override string ToString() => $"Get Is Alive for {self}";
}
