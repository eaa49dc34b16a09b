/*
 * Negates both velocity components once, so (3, -2) becomes (-3, 2) and a second run undoes the
 * first.
 */
namespace Dev_Udere_Zuve_Rize.Phase_3.Scripts.Tasks;

/// <summary>Turns the agent's body velocity round.</summary>
public sealed class InverseVelocity : GameActorAction
{
    protected override void OnExecute()
    {
        var body = MovementBodies.On(Agent, this);
        body.Velocity = -body.Velocity;
        EndAction(true);
    }
}
