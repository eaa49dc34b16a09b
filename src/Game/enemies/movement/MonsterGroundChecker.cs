using Engine.Physics;
using Engine.Runtime;
using _Wickerby.Scripts.Core.Player;

namespace _Wickerby.Scripts.Core.Enemy;

/// <summary>
/// The ground probe at a walker's feet: a circle of radius 0.2 against the ground layers each physics step.
/// <see cref="GroundedTime"/> counts only from the second grounded step in a row and drops to 0 off the ground.
/// It probes before the other components of its step, so the monster's <c>IsGrounded</c> reads this step's answer.
/// </summary>
[ExecutionOrder(ExecutionOrder)]
public sealed class MonsterGroundChecker : Component
{
    public const float ProbeRadius = 0.2f;
    public const int ExecutionOrder = -10;

    public Transform groundChecker = null!;
    public float checkDelay = 0.2f;

    public float GroundedTime { get; private set; }

    public bool IsTouchingGround { get; private set; }

    public override void OnPhysicsStep() => UpdateGroundedState();

    public void UpdateGroundedState()
    {
        bool was = IsTouchingGround;
        var p = groundChecker.Position;
        IsTouchingGround = PhysicsWorld.Of(Runtime).CheckCircle(new System.Numerics.Vector2(p.X, p.Y), ProbeRadius, LayerConstants.GroundMask);
        if (!IsTouchingGround)
            GroundedTime = 0f;
        else if (was)
            GroundedTime += Time.FixedDeltaTime;
    }
}
