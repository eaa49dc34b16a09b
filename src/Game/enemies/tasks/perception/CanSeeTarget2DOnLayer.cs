using System.Numerics;
using _Wickerby.Scripts.Core;
using _Wickerby.Scripts.Core.Player;
using Engine.Behaviour;
using Engine.Content;
using Engine.Physics;

namespace Dev_Udere_Zuve_Rize.Phase_3.Scripts.Tasks;

/// <summary>
/// Sight from the agent's aim origin to the target's target point: never beyond <c>maxDistance</c>, never
/// through level tiles (the sight line must first meet the target's own collider), and then within the view
/// cone around the facing or inside the awareness circle, which also sees behind. All limits are strict.
/// No target: false.
/// </summary>
public sealed class CanSeeTarget2DOnLayer : GameActorCondition
{
    [Required]
    public BlackboardParameter<GameActor> target = new();
    public BlackboardParameter<float> maxDistance = 50f;
    public BlackboardParameter<float> awarnessDistance = 0f;
    public BlackboardParameter<float> viewAngle = 70f;
    public Vector2 offset;

    /// <summary>The last sight line's result; default when it met nothing.</summary>
    public RaycastHit hit;

    protected override bool OnCheck()
    {
        if (target.Value is not { } seen || seen.IsDestroyed)
            return false;
        var agent = Agent;
        var o = PerceptionProbes.XY(agent.aimOrigin.Position);
        var p = PerceptionProbes.XY(seen.targetPosition);
        var toTarget = p - o;
        var dist = toTarget.Length();
        if (dist > maxDistance.Value)
            return false;
        if (!PhysicsWorld.Of(agent.Runtime).Linecast(o + offset, p, LayerConstants.EnemyLineOfSightMask, out hit)
            || hit.Collider.SceneObject.GetComponentInParent<GameActor>() != seen)
            return false;
        return AngleDegrees(toTarget, new Vector2(agent.GetFacingModifier(), 0f)) < viewAngle.Value / 2f || dist < awarnessDistance.Value;
    }

    /// <summary>The unsigned angle between two vectors, 0 when either is zero.</summary>
    private static float AngleDegrees(Vector2 a, Vector2 b)
    {
        var lengths = a.Length() * b.Length();
        if (lengths < 1e-15f)
            return 0f;
        return MathF.Acos(Math.Clamp(Vector2.Dot(a, b) / lengths, -1f, 1f)) * (180f / MathF.PI);
    }

    public override string ToString() => $"Can See {target}";
}
