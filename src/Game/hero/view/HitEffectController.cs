using Engine.Runtime;

namespace _Wickerby.Scripts.Core.Player;

/// <summary>
/// The hit effect on a character's view: what plays when the character is hit, and what a pooled character
/// resets when it leaves the room.
/// </summary>
public abstract class HitEffectController : Component
{
    public abstract void PlayHitEffect();

    /// <summary>Called by the monster's disposal; nothing to reset by default.</summary>
    public virtual void OnDespawn()
    {
    }
}
