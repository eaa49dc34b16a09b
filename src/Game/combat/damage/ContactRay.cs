using System.Numerics;
using Engine.Physics;

namespace _Wickerby.Scripts.Core;

/// <summary>
/// Where a hit from a position lands on an actor: a ray towards the actor's target point, as long as the
/// distance, against the actor's own layer only. A ray that meets nothing lands at (0, 0, 0).
/// </summary>
public static class ContactRay
{
    public static ContactInfo Cast(Vector3 position, GameActor actor)
    {
        var v = actor.targetPosition - position;
        var length = v.Length();
        var dir = length > 0f ? v / length : Vector3.Zero;
        var point = Vector3.Zero;
        var world = PhysicsWorld.Of(actor.Runtime);
        if (length > 0f
            && world.Raycast(new Vector2(position.X, position.Y), new Vector2(dir.X, dir.Y), length, 1 << actor.SceneObject.Layer, out var hit))
            point = new Vector3(hit.Point, 0f);
        return new ContactInfo(point, dir);
    }
}
