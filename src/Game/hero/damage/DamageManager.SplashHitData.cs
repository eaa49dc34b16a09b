using System.Numerics;

namespace _Wickerby.Scripts.Core;

public sealed partial class DamageManager
{
    /// <summary>A resolved splash: the source's origin (what the hero is pushed away from) and the actor hit.</summary>
    public record struct SplashHitData(Vector3 splashOrigin, ContactInfo contactInfo, Damage damage, GameActor gameActorHit);
}
