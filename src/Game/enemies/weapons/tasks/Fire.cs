namespace Dev_Udere_Zuve_Rize.Phase_3.Scripts.Tasks;

/// <summary>The actor's own timed shots: started at once, advanced each tick, success when they are done.</summary>
public sealed class Fire : GameActorAction
{
    protected override void OnExecute() => Agent.StartFire();

    protected override void OnUpdate()
    {
        Agent.UpdateFire();
        if (Agent.IsDoneFiring())
            EndAction(true);
    }
}
