using System.Numerics;
using _Wickerby.Scripts.Core;
using _Wickerby.Scripts.Core.Player;
using Engine.Physics;

namespace Dev_Udere_Zuve_Rize.Phase_3.Scripts.Tasks;

/// <summary>What the movement tasks share: the bodies they drive and the rebound off the hero.</summary>
internal static class MovementBodies
{
    /// <summary>Horizontal share of a pounce's velocity kept, reversed, when it hits the hero.</summary>
    public const float HeroReboundHorizontalFactor = -0.75f;

    /// <summary>Upward speed (units per second) a falling pouncer is thrown at when it hits the hero.</summary>
    public const float HeroReboundUpwardSpeed = 25f;

    /// <summary>The rigid body on the actor's own object; a missing one is an error naming the task and the object.</summary>
    public static PhysicsBody On(GameActor actor, object task) =>
        actor.GetComponent<PhysicsBody>() ?? throw new InvalidOperationException($"{task.GetType().Name}: \"{actor.Name}\" has no rigid body.");

    /// <summary>The first rigid body on the actor's object or its ancestors; a missing one is an error naming the task and the object.</summary>
    public static PhysicsBody Above(GameActor actor, object task) =>
        actor.GetComponentInParent<PhysicsBody>(includeInactive: true) ?? throw new InvalidOperationException($"{task.GetType().Name}: neither \"{actor.Name}\" nor its parents have a rigid body.");

    /// <summary>A pounce that touches the hero bounces back off it, and a falling one is thrown up.</summary>
    public static bool TryReboundOffHero(PhysicsBody body, Collider other)
    {
        if (other.SceneObject.Layer != LayerConstants.Player)
            return false;
        var v = body.Velocity;
        body.Velocity = new Vector2(HeroReboundHorizontalFactor * v.X, v.Y < 0f ? HeroReboundUpwardSpeed : v.Y);
        return true;
    }

    public static Vector2 XY(Vector3 v) => new(v.X, v.Y);
}
