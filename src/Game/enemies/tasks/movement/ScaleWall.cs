using System.Numerics;
using Engine.Behaviour;
using Engine.Content;
using Engine.Mathematics;
using Engine.Physics;

namespace Dev_Udere_Zuve_Rize.Phase_3.Scripts.Tasks;

/// <summary>
/// A ballistic leap onto a wall's top: always at 80 degrees toward the goal, a point one unit above the
/// centre of <see cref="jumpTarget"/>'s cell. Fails when the goal is straight above or below or the speed
/// formula has no answer. Succeeds on the first physics step self is off the ground.
/// </summary>
public sealed class ScaleWall : GameActorAction
{
    public const float LaunchAngleDegrees = 80f;

    /// <summary>tan 80°.</summary>
    public const float LaunchAngleTangent = 5.6712804f;

    /// <summary>sin 160° (twice the launch angle).</summary>
    public const float DoubleLaunchAngleSine = 0.3420202f;

    /// <summary>How far above the cell's centre the leap aims, in world units.</summary>
    public const float GoalRise = 1f;

    [Required]
    public BlackboardParameter<Vector3Int> jumpTarget = new();

    private PhysicsBody? rb2d;

    protected override void OnExecute()
    {
        if (gameActor is not { } self)
        {
            EndAction(false);
            return;
        }

        rb2d = MovementBodies.Above(self, this);
        var grid = self.GetGrid();
        var corner = grid.CellToWorld(jumpTarget.Value);
        var goal = new Vector2(corner.X + (grid.CellSize.X * 0.5f), corner.Y + GoalRise + (grid.CellSize.Y * 0.5f));
        var s = MovementBodies.XY(self.targetPosition);
        float dx = goal.X - s.X;
        float dy = goal.Y - s.Y;
        float gravity = PhysicsWorld.Of(self.Runtime).Gravity.Length();
        float speedSquared = (MathF.Abs(dx) + (dy / LaunchAngleTangent)) * gravity * rb2d.GravityScale / DoubleLaunchAngleSine;
        if (dx == 0f || speedSquared < 0f)
        {
            EndAction(false);
            return;
        }

        var direction = Vector2.Normalize(new Vector2(dx, MathF.Abs(dx) * LaunchAngleTangent));
        rb2d.Velocity = direction * MathF.Sqrt(speedSquared);
    }

    protected override void OnPhysicsStep()
    {
        if (gameActor is { IsGrounded: false })
            EndAction(true);
    }

    protected override void OnStop(bool interrupted) => rb2d = null;
}
