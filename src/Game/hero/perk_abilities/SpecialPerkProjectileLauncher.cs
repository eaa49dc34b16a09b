/*
 * Stores the outcome of a perk check and uses it to decide whether a shot spawns projectiles.
 * UpdateCanFireStatus has to run after perks change, because Fire reads only the stored flag.
 */
using _Wickerby.Data.Id;
using _Wickerby.Scripts.Core.Perks;
using Engine.Runtime;

namespace _Wickerby.Scripts.Core.Player;

/// <summary>
/// A perk-gated set of special fire points. Open exactly when every requirement holds (none: never); each
/// fire point then throws one projectile of the master's kind.
/// </summary>
public sealed class SpecialPerkProjectileLauncher : Component
{
    public PerkProjectileLauncher.FireRequirements[] requirements = [];
    public SpecialFirePoint[] weaponFirePoints = [];

    private bool _canFire;
    private SpecialBulletSpawner? _specialBulletSpawner;

    public bool CanFire => _canFire;

    public void Construct(SpecialBulletSpawner specialBulletSpawner) => _specialBulletSpawner = specialBulletSpawner;

    public void UpdateCanFireStatus(PerkManager perkManager)
    {
        // Starting closed keeps a launcher without requirements shut. With MustHave A and
        // MustNotHave B, holding both perks sets the flag true, then false, and the loop returns
        // closed.
        _canFire = false;
        foreach (var requirement in requirements)
        {
            bool has = perkManager.HasPerk(requirement.perk);
            _canFire = requirement.requirementType switch
            {
                PerkRequirementType.MustHave => has,
                PerkRequirementType.MustNotHave => !has,
                _ => throw new ArgumentOutOfRangeException(nameof(requirement.requirementType), requirement.requirementType, "Unknown perk requirement type."),
            };
            if (!_canFire)
                return;
        }
    }

    public void Fire(BulletId? bulletId)
    {
        if (!_canFire || _specialBulletSpawner is null)
            return;
        // Spawn gives null for a missing id or a kind without a pool, and that point then throws
        // nothing.
        foreach (var point in weaponFirePoints)
            _specialBulletSpawner.Spawn(bulletId)?.Init(point);
    }
}
