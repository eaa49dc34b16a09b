using _Wickerby.Scripts.Id;
using Engine.Physics;

namespace _Wickerby.Scripts.Core;

/// <summary>What the combat services need of the hero's view: the hero actor, its kill shake, its hit box and its tick damages.</summary>
public interface IPlayerView
{
    FightingGameActor PlayerMovementController { get; }

    ICameraImpulseSource cameraImpulseSource { get; }

    /// <summary>The hero's hit box: sight lines aim at its closest point. Its object carries the view.</summary>
    Collider hitbox2D { get; }

    /// <summary>The tick damage the hero's perks give this kind; 0 for a kind it has none of.</summary>
    float GetTickDamage(DamageOverTimeId id);
}
