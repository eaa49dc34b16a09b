using Engine.Physics;
using Engine.Runtime;

namespace _Wickerby.Scripts.Core;

/// <summary>
/// A resolved bullet hit. The bullet, its object and the touched collider are absent for the instant-kill
/// command.
/// </summary>
public record struct BulletHitData
{
    public Damage damage;
    public FightingGameActor gameActor;
    public SceneObject? bulletObject;
    public IBullet? bullet;
    public Collider? collider2D;
    public ContactInfo contactInfo;
    public DamageOverTimeData dotData;

    public BulletHitData(Damage damage, FightingGameActor gameActor, SceneObject? bulletObject, IBullet? bullet, Collider? collider2D, ContactInfo contactInfo, DamageOverTimeData dotData)
    {
        this.damage = damage;
        this.gameActor = gameActor;
        this.bulletObject = bulletObject;
        this.bullet = bullet;
        this.collider2D = collider2D;
        this.contactInfo = contactInfo;
        this.dotData = dotData;
    }
}
