using Engine.Physics;
using Engine.Runtime;

namespace _Wickerby.Scripts.Core;

/// <summary>
/// A resolved bullet hit. The bullet, its object and the touched collider are absent for the instant-kill
/// command.
/// </summary>
public record struct BulletHitData(
    Damage damage,
    FightingGameActor gameActor,
    SceneObject? bulletObject,
    IBullet? bullet,
    Collider? collider2D,
    ContactInfo contactInfo,
    DamageOverTimeData dotData);
