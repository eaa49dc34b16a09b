using _Wickerby.Scripts.Core;
using _Wickerby.Scripts.Id;

namespace Game.Tests.Support.Combat;

/// <summary>The hero's view as the combat services see it: the hero actor, a counting camera shake and fixed tick damages.</summary>
internal sealed class StandInPlayerView(FightingGameActor hero) : IPlayerView, ICameraImpulseSource
{
    public Dictionary<DamageOverTimeId, float> TickDamages { get; } = new();

    public int Impulses { get; private set; }

    public FightingGameActor PlayerMovementController => hero;

    public ICameraImpulseSource cameraImpulseSource => this;

    public float GetTickDamage(DamageOverTimeId id) => TickDamages.GetValueOrDefault(id);

    public void GenerateImpulse() => Impulses++;
}
