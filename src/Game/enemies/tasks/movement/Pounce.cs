using System.Numerics;
using _Wickerby.Scripts.Core;
using _Wickerby.Scripts.Core.Enemy;
using Engine.Behaviour;
using Engine.Content;
using Engine.Physics;

namespace Dev_Udere_Zuve_Rize.Phase_3.Scripts.Tasks;

/// <summary>
/// A ballistic leap at a target, aimed a tenth beyond it, at a random angle of 45 to 65 degrees under nine
/// times the body's gravity. Fails without a target, when the target is straight above or below (no leap at
/// that angle reaches it) or when the speed formula has no answer (targets far below). Touching the hero in
/// flight bounces self back off it. Succeeds on the first frame self is off the ground. A monster gets its
/// authored gravity scale back when it lands again.
/// </summary>
public sealed class Pounce : GameActorAction
{
    public const float MinLaunchAngleDegrees = 45f;
    public const float MaxLaunchAngleDegrees = 65f;
    public const float LeapGravityScale = 9f;

    /// <summary>The leap aims this many times the distance to the target, so it lands on the target, not short of it.</summary>
    public const float TargetDistanceFactor = 1.1f;

    [Required]
    public BlackboardParameter<GameActor> pounceTarget = new();

    /// <summary>The body's gravity scale before the leap.</summary>
    public float oldGravityModifier = 1f;

    private PhysicsBody? rb2d;

    protected override void OnExecute()
    {
        if (gameActor is not { } self || pounceTarget.Value is not { } target)
        {
            EndAction(false);
            return;
        }

        rb2d = MovementBodies.Above(self, this);
        var s = self.targetPosition;
        var t = target.targetPosition;
        float dx = TargetDistanceFactor * (t.X - s.X);
        float dy = TargetDistanceFactor * (t.Y - s.Y);
        float theta = self.Runtime.Random.Range(MinLaunchAngleDegrees, MaxLaunchAngleDegrees) * (MathF.PI / 180f);
        float tan = MathF.Tan(theta);

        oldGravityModifier = rb2d.GravityScale;
        rb2d.GravityScale = LeapGravityScale;
        (self as MonsterActorFacade)?.RestoreGravityScaleOnLanding();

        float gravity = PhysicsWorld.Of(self.Runtime).Gravity.Length();
        float speedSquared = (MathF.Abs(dx) + (dy / tan)) * gravity * LeapGravityScale / MathF.Sin(2f * theta);
        if (dx == 0f || speedSquared < 0f)
        {
            EndAction(false);
            return;
        }

        var direction = Vector2.Normalize(new Vector2(dx, MathF.Abs(dx) * tan));
        rb2d.Velocity = direction * MathF.Sqrt(speedSquared);
    }

    protected override void OnUpdate()
    {
        if (gameActor is { IsGrounded: false })
            EndAction(true);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (rb2d is not null)
            MovementBodies.TryReboundOffHero(rb2d, other);
    }

    protected override void OnStop(bool interrupted) => rb2d = null;

    public override string ToString() => $"Pounce Action for {self}";
}
