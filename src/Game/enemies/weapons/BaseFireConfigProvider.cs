using Engine.Runtime;

namespace _Wickerby.Scripts.Core.Enemy.Weapon;

/// <summary>
/// A monster weapon. Callers ask <see cref="CanFire"/> at any time, call <see cref="StartFire"/> once, then
/// <see cref="UpdateFire"/> once per frame until <see cref="IsDoneFiring"/>; a later start resets it. A weapon
/// finds the monster it belongs to on its parents (weapons sit on children of the monster).
/// </summary>
public abstract class BaseFireConfigProvider : Component
{
    public abstract void StartFire();

    public abstract void UpdateFire();

    public abstract bool IsDoneFiring();

    public abstract bool CanFire();

    /// <summary>The weapons a composite runs; each sits on its own child object of this one.</summary>
    public virtual IReadOnlyList<BaseFireConfigProvider> Parts => [];
}
