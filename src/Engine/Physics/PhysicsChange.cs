namespace Engine.Physics;

/// <summary>A world change asked for while the step's callbacks run; applied in order once they are done.</summary>
internal readonly record struct PhysicsChange(PhysicsChangeKind Kind, Collider? Collider, PhysicsBody? Body);
