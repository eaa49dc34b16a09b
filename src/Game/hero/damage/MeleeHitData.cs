using Engine.Physics;
using Engine.Runtime;

namespace _Wickerby.Scripts.Core;

/// <summary>A resolved body contact.</summary>
public record struct MeleeHitData(
    Damage damage,
    FightingGameActor actorThatWasHit,
    FightingGameActor attacker,
    Collider? collider2D,
    ContactInfo contactInfo);
