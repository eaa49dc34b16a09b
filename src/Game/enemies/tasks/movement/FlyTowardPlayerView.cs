using System.Numerics;
using _Wickerby.Scripts.Core;
using Engine.Behaviour;
using Engine.Content;

namespace Dev_Udere_Zuve_Rize.Phase_3.Scripts.Tasks;

/// <summary>
/// Flies self straight at the hero: the unit vector from the agent's target point to the hero's, times the
/// speed (the authored one, or the agent's <c>MoveSpeed</c>). Fails without a hero, an agent or self; standing on
/// the hero's point it stops.
/// </summary>
public sealed class FlyTowardPlayerView : GameActorAction
{
    [Required]
    public BlackboardParameter<IPlayerView> playerView = new();
    public bool overrideMoveSpeed = true;
    public BlackboardParameter<float> movementSpeed = 3f;

    protected override void OnExecute()
    {
        if (playerView.Value?.PlayerMovementController is not { } hero || AgentOrNull is not { } agent || gameActor is not { } self)
        {
            EndAction(false);
            return;
        }

        var d = hero.targetPosition - agent.targetPosition;
        var unit = d == Vector3.Zero ? Vector3.Zero : Vector3.Normalize(d);
        float s = overrideMoveSpeed ? movementSpeed.Value : agent.MoveSpeed;
        MovementBodies.On(self, this).Velocity = new Vector2(unit.X, unit.Y) * s;
        EndAction(true);
    }
}
