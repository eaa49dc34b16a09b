/*
 * Bundles one body contact, its two actors and the damage already calculated for it, into a value
 * that is copied on assignment and compared field by field.
 */
using Engine.Physics;
using Engine.Runtime;

namespace _Wickerby.Scripts.Core;

/// <summary>A resolved body contact.</summary>
public record struct MeleeHitData
{
    public Damage damage;
    public FightingGameActor actorThatWasHit;
    public FightingGameActor attacker;
    /// <summary>
    /// May be null, so a reader has to check it before use.
    /// </summary>
    public Collider? collider2D;
    public ContactInfo contactInfo;

    public MeleeHitData(Damage damage, FightingGameActor actorThatWasHit, FightingGameActor attacker, Collider? collider2D, ContactInfo contactInfo)
    {
        this.damage = damage;
        this.actorThatWasHit = actorThatWasHit;
        this.attacker = attacker;
        this.collider2D = collider2D;
        this.contactInfo = contactInfo;
    }
}
