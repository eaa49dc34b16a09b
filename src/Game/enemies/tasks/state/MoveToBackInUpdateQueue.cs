namespace Dev_Udere_Zuve_Rize.Phase_3.Scripts.Tasks;

/// <summary>Puts self's tree behind every other tree in the update order; fails without an actor.</summary>
public sealed class MoveToBackInUpdateQueue : GameActorAction
{
    protected override void OnExecute()
    {
        if (gameActor is not { } actor)
        {
            EndAction(false);
            return;
        }

        actor.MoveBehaviourTreeOwnerBackInUpdateQueue();
        EndAction(true);
    }
}
