namespace _Wickerby.Scripts.Core;

/// <summary>A monster struck by another monster that was knocked back into it.</summary>
public record struct MonsterHitByKnockedBackMonsterHitData(
    FightingGameActor knockedbackMonster,
    FightingGameActor actorThatWasHit,
    ContactInfo contactInfo,
    Damage damage);
