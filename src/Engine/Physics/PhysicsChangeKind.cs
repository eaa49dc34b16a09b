/*
 * Selects the queued world change; the body kinds are requested with a null collider.
 */
namespace Engine.Physics;

internal enum PhysicsChangeKind
{
    AttachCollider,
    DetachCollider,
    EnableBody,
    DisableBody,
    DestroyBody,
}
