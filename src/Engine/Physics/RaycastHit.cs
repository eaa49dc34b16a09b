using System.Numerics;

namespace Engine.Physics;

/// <summary>
/// One hit of a cast. A cast that starts inside a collider hits it at the start with fraction 0 and the
/// normal facing back along the cast.
/// </summary>
public readonly record struct RaycastHit(Collider Collider, Vector2 Point, Vector2 Normal, float Fraction, float Distance)
{
    public PhysicsBody? Body => Collider.AttachedBody;
}
