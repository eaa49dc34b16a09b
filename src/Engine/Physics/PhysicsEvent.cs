using System.Numerics;

namespace Engine.Physics;

/// <summary>A contact event kept until the step ends. <see cref="Normal"/> points from B towards A.</summary>
internal readonly record struct PhysicsEvent(PhysicsEventKind Kind, Collider A, Collider B, Vector2 Normal, Vector2 Point);
