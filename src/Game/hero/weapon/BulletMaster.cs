/*
 * Gives the launchers of a gun one shared random offset per shot. Construct stores the managers
 * and subscribes to perk gains; OnStart and each gain run RefreshPerkAbilities, which caches the
 * accuracy and updates the launchers' gates. Fire only reads that cached state, so a changed perk
 * affects shots after the next refresh.
 */
using System.Numerics;
using _Wickerby.Scripts.Core.Perks;
using _Wickerby.Scripts.Id;
using Engine.Runtime;

namespace _Wickerby.Scripts.Core.Player;

/// <summary>Fans one shot out to its launchers with the weapon's spread, and refreshes their gates on every perk gained.</summary>
public sealed class BulletMaster : Component
{
    public PerkProjectileLauncher[] bulletLaunchers = [];

    /// <summary>
    /// Launchers keep a reference to this one set, so it is refilled in place, never replaced.
    /// </summary>
    private readonly HashSet<DamageOverTimeId> _damageOverTimeIds = new();
    private PerkManager? _perkManager;
    private PerkEventManager? _perkEventManager;
    private PlayerView? _playerView;
    private float _accuracy = 1f;

    public float Accuracy => _accuracy;

    /// <summary>The offset the last shot gave its launchers.</summary>
    public float LastOffset { get; private set; }

    public void Construct(PerkManager perkManager, PerkEventManager perkEventManager, PlayerView playerView)
    {
        _perkManager = perkManager;
        _perkEventManager = perkEventManager;
        _playerView = playerView;
        perkEventManager.RegisterPerkGetListener(OnPerksChanged);
    }

    /// <summary>
    /// The factor applies per bullet: two ForwardDouble muzzles add up to 2 × 0.65 = 1.3 single
    /// shots.
    /// </summary>
    public static float GetFirePointDamageModifier(PlayerWeaponFirePointType type) => type switch
    {
        PlayerWeaponFirePointType.ForwardDouble or PlayerWeaponFirePointType.BackDouble => 0.65f,
        PlayerWeaponFirePointType.ForwardTriple or PlayerWeaponFirePointType.BackTriple => 0.5f,
        PlayerWeaponFirePointType.Diagonal or PlayerWeaponFirePointType.ShotgunSpecial => 0.5f,
        _ => 1f,
    };

    public override void OnStart() => RefreshPerkAbilities();

    public void OnPerksChanged(PerkEventManager.PerkInfo perkInfo) => RefreshPerkAbilities();

    public void RefreshPerkAbilities()
    {
        if (_perkManager is not { } perks)
            return;
        _damageOverTimeIds.Clear();
        foreach (var id in perks.GetBulletDamageOverTimeIds())
            _damageOverTimeIds.Add(id);
        _accuracy = perks.CalculateAccuracy();
        foreach (var launcher in bulletLaunchers)
        {
            launcher.SetDamageOverTimeIds(_damageOverTimeIds);
            launcher.UpdateCanFireStatus();
        }
    }

    public void Fire()
    {
        // The master's own turn about z is cleared (a flat game has no other turn to keep).
        Transform.LocalRotation = Quaternion.Identity;
        // Accuracy 0.75 gives c = 0.25, so the launchers turn the shot by at most 0.25 × 12 = 3
        // degrees; accuracy of 1 or more gives 0 without a random draw.
        float c = Math.Clamp(1f - _accuracy, 0f, 1f);
        LastOffset = c == 0f ? 0f : Runtime.Random.Range(-c, c);
        foreach (var launcher in bulletLaunchers)
            launcher.Fire(LastOffset);
        _playerView?.uiAmmo?.Refresh();
    }

    /// <summary>
    /// Ends the subscription made in Construct, so later perk gains don't reach a destroyed
    /// component.
    /// </summary>
    public override void OnDestroy() => _perkEventManager?.UnregisterPerkGetListener(OnPerksChanged);
}
