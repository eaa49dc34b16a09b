using Engine.Physics;

namespace Dev_Udere_Zuve_Rize.Phase_3.Scripts.Tasks;

/// <summary>Waits for self to land (success on the first grounded physics step); touching the hero on the way bounces self back off it as a pounce does.</summary>
public sealed class WaitForGroundedWhileHandlingPlayerImpact : GameActorAction
{
    private PhysicsBody? rb2d;

    protected override void OnExecute()
    {
        if (gameActor is not { } self)
        {
            EndAction(false);
            return;
        }

        rb2d = MovementBodies.Above(self, this);
    }

    protected override void OnPhysicsStep()
    {
        if (gameActor is { IsGrounded: true })
            EndAction(true);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (rb2d is not null)
            MovementBodies.TryReboundOffHero(rb2d, other);
    }

    protected override void OnStop(bool interrupted) => rb2d = null;
}
