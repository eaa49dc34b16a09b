namespace Dev_Udere_Zuve_Rize.Phase_3.Scripts.Tasks;

/// <summary>True when self's body moves faster than 0.1 units a second.</summary>
public sealed class IsMoving : GameActorCondition
{
    public const float MinSpeed = 0.1f;

    private readonly SelfBody body = new();

    protected override bool OnCheck() => body.Of(gameActor) is { } rb && rb.Velocity.Length() > MinSpeed;
}
