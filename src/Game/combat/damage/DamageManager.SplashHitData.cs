using System.Numerics;

namespace _Wickerby.Scripts.Core;

public sealed partial class DamageManager
{
    /// <summary>A resolved splash: the source's origin (what the hero is pushed away from) and the actor hit.</summary>
    public record struct SplashHitData
    {
        public Vector3 splashOrigin;
        public ContactInfo contactInfo;
        public Damage damage;
        public GameActor gameActorHit;

        public SplashHitData(Vector3 splashOrigin, ContactInfo contactInfo, Damage damage, GameActor gameActorHit)
        {
            this.splashOrigin = splashOrigin;
            this.contactInfo = contactInfo;
            this.damage = damage;
            this.gameActorHit = gameActorHit;
        }
    }
}
