using _Wickerby.Scripts.Id;

namespace _Wickerby.Scripts.Core;

/// <summary>What the combat services need of the hero's view: the hero actor, its kill shake and its tick damages.</summary>
public interface IPlayerView
{
    FightingGameActor PlayerMovementController { get; }

    ICameraImpulseSource cameraImpulseSource { get; }

    /// <summary>The tick damage the hero's perks give this kind; 0 for a kind it has none of.</summary>
    float GetTickDamage(DamageOverTimeId id);
}
