namespace Dev_Udere_Zuve_Rize.Phase_3.Scripts.Tasks;

/// <summary>Lets the agent drop through one-way platforms (true) or stand on them (false).</summary>
public sealed class SetIgnoreOneWayPlatforms : GameActorAction
{
    public bool ignoreOneWayPlatforms;

    protected override void OnExecute()
    {
        Agent.SetIgnoreOneWayPlatforms(ignoreOneWayPlatforms);
        EndAction(true);
    }
}
