using _Wickerby.Scripts.Core;
using _Wickerby.Scripts.Id;
using Engine.Physics;
using Engine.Runtime;

namespace Game.Tests.Support.Combat;

/// <summary>
/// The hero's view as the combat services see it, on the hero's object: the hero actor, its hit box, a
/// counting camera shake and fixed tick damages.
/// </summary>
internal sealed class StandInPlayerView : Component, IPlayerView, ICameraImpulseSource
{
    public FightingGameActor hero = null!;
    public Collider hitbox = null!;

    public Dictionary<DamageOverTimeId, float> TickDamages { get; } = new();

    public int Impulses { get; private set; }

    public FightingGameActor PlayerMovementController => hero;

    public ICameraImpulseSource cameraImpulseSource => this;

    public Collider hitbox2D => hitbox;

    public float GetTickDamage(DamageOverTimeId id) => TickDamages.GetValueOrDefault(id);

    public void GenerateImpulse() => Impulses++;
}
