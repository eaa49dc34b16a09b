/*
 * Names the character events an effect's trigger is compared with; an unset trigger is None.
 */
namespace Game.EffectSystem;

public enum ECharacterEvents
{
    None = 0,
    OnTookDamage = 1,
    OnDeath = 2,
    OnDespawn = 3,
}
