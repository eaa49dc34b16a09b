using System.Numerics;
using _Wickerby.Scripts.Core.Perks;
using _Wickerby.Scripts.Id;
using _Wickerby.Data.Id;
using Engine.Runtime;

namespace _Wickerby.Scripts.Core.Player;

/// <summary>
/// A perk-gated set of muzzles. It fires only when every requirement holds (so one without requirements
/// never fires); each of its fire points then launches one pooled bullet.
/// </summary>
public sealed class PerkProjectileLauncher : Component
{
    /// <summary>How far the bullet master's offset (−1..1) turns a shot, in degrees.</summary>
    public const float MaxSpreadDegrees = 12f;

    public FireRequirements[] _fireRequirements = [];
    public PlayerWeaponFirePoint[] weaponFirePoints = [];
    public bool canFire;
    public bool debug;

    private PerkManager? _perkManager;
    private Bullet.Factory? _bulletFactory;
    private HashSet<DamageOverTimeId>? _damageOverTimeIds;

    public void Construct(PerkManager perkManager, Bullet.Factory bulletFactory)
    {
        _perkManager = perkManager;
        _bulletFactory = bulletFactory;
    }

    public void SetDamageOverTimeIds(HashSet<DamageOverTimeId>? ids) => _damageOverTimeIds = ids;

    public void UpdateCanFireStatus()
    {
        if (debug)
            Runtime.Log.Info("breakpoint");
        canFire = false;
        if (_perkManager is not { } perks)
            return;
        foreach (var requirement in _fireRequirements)
        {
            bool has = perks.HasPerk(requirement.perk);
            canFire = requirement.requirementType switch
            {
                PerkRequirementType.MustHave => has,
                PerkRequirementType.MustNotHave => !has,
                _ => throw new ArgumentOutOfRangeException(nameof(requirement.requirementType), requirement.requirementType, "Unknown perk requirement type."),
            };
            if (!canFire)
                return;
        }
    }

    /// <summary>
    /// One bullet per fire point. The offset turns each shot about its fire point's forward direction by
    /// offset × <see cref="MaxSpreadDegrees"/> (a perfectly accurate weapon has offset 0).
    /// </summary>
    public void Fire(float angleOffsetModifier)
    {
        if (!canFire || _perkManager is null || _bulletFactory is null)
            return;
        float radians = angleOffsetModifier * MaxSpreadDegrees * MathF.PI / 180f;
        foreach (var point in weaponFirePoints)
        {
            var forward = point.Forward;
            float c = MathF.Cos(radians), s = MathF.Sin(radians);
            var direction = new Vector2((forward.X * c) - (forward.Y * s), (forward.X * s) + (forward.Y * c));
            var bullet = _bulletFactory.Create();
            bullet.Init(_perkManager, point.GetFirePointTypeDamageModififer(), _damageOverTimeIds, point.Transform.Position, direction);
        }
    }

    public sealed class FireRequirements
    {
        public PerkRequirementType requirementType;
        public PerkId? perk;
    }
}
