/*
 * Negates a blackboard float in place, keeping its magnitude, and ends at once with success; 1
 * becomes -1.
 */
using Engine.Behaviour;
using Engine.Content;

namespace Dev_Udere_Zuve_Rize.Phase_3.Scripts.Tasks;

public sealed class FlipMovementDirection : GameActorAction
{
    [Required]
    public BlackboardParameter<float> movementDirection = new();

    protected override void OnExecute()
    {
        movementDirection.Value = -movementDirection.Value;
        EndAction(true);
    }
}
