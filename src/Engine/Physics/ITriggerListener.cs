namespace Engine.Physics;

/// <summary>
/// A component told when a trigger overlap with its object's colliders (or its body's) begins or ends.
/// Delivered after the physics step that found it; either collider may be the trigger.
/// </summary>
public interface ITriggerListener
{
    void OnTriggerEnter(Collider other);

    void OnTriggerExit(Collider other);
}
