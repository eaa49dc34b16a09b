using Engine.Runtime;

namespace Game.EffectSystem;

/// <summary>A character effect that reacts to one character event; the character's authored events call the entry points.</summary>
public abstract class CharacterVFXBase : Component
{
    public ECharacterEvents trigger;

    public void PlayVFXOnEvent(ECharacterEvents e)
    {
        if (e == trigger)
            OnTriggered();
    }

    public void OnDamaged() => PlayVFXOnEvent(ECharacterEvents.OnTookDamage);

    public void OnDeath() => PlayVFXOnEvent(ECharacterEvents.OnDeath);

    public void OnDespawn() => PlayVFXOnEvent(ECharacterEvents.OnDespawn);

    public virtual void OnTriggered()
    {
    }
}
