using System.Numerics;
using _Wickerby.Scripts.Core.Player;
using Engine.Physics;

namespace Dev_Udere_Zuve_Rize.Phase_3.Scripts.Tasks;

/// <summary>True when a ray from self's target point along its body's velocity, <c>lookDistance</c> long, meets ground. No body or no motion: false.</summary>
public sealed class CheckForObstaclesInVelocityDirection : GameActorCondition
{
    public float lookDistance = 3f;

    private readonly SelfBody body = new();

    protected override bool OnCheck()
    {
        if (body.Of(gameActor) is not { } rb || rb.Velocity == Vector2.Zero)
            return false;
        var from = PerceptionProbes.XY(gameActor!.targetPosition);
        return PhysicsWorld.Of(rb.Runtime).Raycast(from, rb.Velocity, lookDistance, LayerConstants.GroundMask, out _);
    }
}
