using System.Numerics;

namespace Engine.Physics;

/// <summary>
/// A collision as one of its two colliders sees it: the other collider and the first contact point, with a
/// normal that points from the other collider towards this one (a body landing on the ground gets (0, 1)).
/// </summary>
public readonly record struct CollisionInfo(Collider Collider, Collider OtherCollider, Vector2 Normal, Vector2 Point)
{
    public PhysicsBody? OtherBody => OtherCollider.AttachedBody;
}
