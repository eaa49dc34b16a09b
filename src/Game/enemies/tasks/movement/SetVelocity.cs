/*
 * Replaces both velocity components once, vertical included, and succeeds at once;
 * MovementBodies.On throws when the agent has no rigid body.
 */
using System.Numerics;
using Engine.Behaviour;
using Engine.Content;

namespace Dev_Udere_Zuve_Rize.Phase_3.Scripts.Tasks;

/// <summary>Sets the agent's body velocity.</summary>
public sealed class SetVelocity : GameActorAction
{
    [Required]
    public BlackboardParameter<Vector2> velocity = new();

    protected override void OnExecute()
    {
        MovementBodies.On(Agent, this).Velocity = velocity.Value;
        EndAction(true);
    }
}
