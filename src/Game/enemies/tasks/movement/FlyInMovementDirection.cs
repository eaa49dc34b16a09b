using System.Numerics;
using Engine.Behaviour;
using Engine.Content;
using Engine.Physics;

namespace Dev_Udere_Zuve_Rize.Phase_3.Scripts.Tasks;

/// <summary>Flies the agent along a direction: velocity = direction times the speed (the authored one, or the agent's <c>MoveSpeed</c>).</summary>
public sealed class FlyInMovementDirection : GameActorAction
{
    [Required]
    public BlackboardParameter<Vector2> movementDirection = new();
    public bool overrideMoveSpeed = true;
    [Required]
    public BlackboardParameter<float> speed = new();

    // The agent's body, looked up at the first run and kept.
    private PhysicsBody? _body2D;

    protected override void OnExecute()
    {
        _body2D ??= MovementBodies.On(Agent, this);
        float s = overrideMoveSpeed ? speed.Value : Agent.MoveSpeed;
        _body2D.Velocity = movementDirection.Value * s;
        EndAction(true);
    }
}
