/*
 * Selects the listener call for a recorded contact; solid contacts record no exit.
 */
namespace Engine.Physics;

internal enum PhysicsEventKind
{
    TriggerEnter,
    TriggerExit,
    CollisionEnter,
}
