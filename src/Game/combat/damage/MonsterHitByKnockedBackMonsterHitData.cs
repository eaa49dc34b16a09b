/*
 * Carries the finished damage and contact of one collision between monsters to
 * OnKnockedBackMonsterHit.
 */
namespace _Wickerby.Scripts.Core;

/// <summary>A monster struck by another monster that was knocked back into it.</summary>
public record struct MonsterHitByKnockedBackMonsterHitData
{
    public FightingGameActor knockedbackMonster;
    public FightingGameActor actorThatWasHit;
    public ContactInfo contactInfo;
    public Damage damage;

    /// <summary>
    /// Both actors have the same type, so swapped arguments still compile: the monster that was
    /// knocked back comes first, the one it struck second.
    /// </summary>
    public MonsterHitByKnockedBackMonsterHitData(FightingGameActor knockedbackMonster, FightingGameActor actorThatWasHit, ContactInfo contactInfo, Damage damage)
    {
        this.knockedbackMonster = knockedbackMonster;
        this.actorThatWasHit = actorThatWasHit;
        this.contactInfo = contactInfo;
        this.damage = damage;
    }
}
