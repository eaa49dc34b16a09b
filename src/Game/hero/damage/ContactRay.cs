using System.Numerics;

namespace _Wickerby.Scripts.Core;

/// <summary>Where a hit from a position lands on an actor: a ray towards its target point, on the actor's own layer.</summary>
public static class ContactRay
{
    public static ContactInfo Cast(Vector3 position, GameActor actor)
    {
        var v = actor.targetPosition - position;
        var length = v.Length();
        var dir = length > 0f ? v / length : Vector3.Zero;
        return new ContactInfo(Vector3.Zero, dir);
    }
}
