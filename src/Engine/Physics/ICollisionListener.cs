namespace Engine.Physics;

/// <summary>A component told when a solid contact with its object's colliders (or its body's) begins, after the step.</summary>
public interface ICollisionListener
{
    void OnCollisionEnter(in CollisionInfo collision);
}
