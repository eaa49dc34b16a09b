/*
 * Stands in for the player in the combat test room, with `Construct` supplying the perk and damage
 * managers. Stats are read from the perk manager on each call, so a change in perks shows at the
 * next call and nothing here caches a stat. Bullet, melee and splash hits share one path through
 * `Take`, which records the hit and then applies its final damage. Damage-over-time ticks skip
 * that path and go straight to `TakeDamage`.
 */
using System.Numerics;
using _Wickerby.Scripts.Core.Data.DamageOverTime;
using _Wickerby.Scripts.Core.Perks;
using _Wickerby.Scripts.Id;
using Engine.Physics;
using Engine.Rendering;

namespace _Wickerby.Scripts.Core.CombatTest;

/// <summary>
/// The hero of the combat test room and its view in one: its hit points come from its perks, it takes
/// hits like a target (dodges change nothing), counts the camera shakes of kills, and draws itself with
/// its gun facing right.
/// </summary>
public sealed class CombatTestHero : FightingGameActor, IPlayerView, ICameraImpulseSource, IWorldDrawable
{
    public Color body = Color.FromHex("#f2b134");
    public Color dark = Color.FromHex("#1b1407");
    private PerkManager? _perkManager;
    private Collider? _hitbox;

    public int Impulses { get; private set; }

    /// <summary>Every hit record received, while <see cref="recordHits"/> is on (a record is boxed to be kept).</summary>
    public List<object> Hits { get; } = new();

    public bool recordHits = true;

    public FightingGameActor PlayerMovementController => this;

    public ICameraImpulseSource cameraImpulseSource => this;

    /// <summary>
    /// Looked up on first use and then kept, so the collider must already be on the scene object,
    /// and one swapped in later would not be noticed. The scene adds the box before this component.
    /// </summary>
    public Collider hitbox2D => _hitbox ??= SceneObject.GetComponent<Collider>()!;

    public int DrawOrder => 210;

    /// <summary>
    /// Registers the hero with the damage manager as well as storing both managers. Until it runs,
    /// the perk-based stats below, maximum hit points included, fall back to 0.
    /// </summary>
    public void Construct(PerkManager perkManager, DamageManager damageManager)
    {
        _perkManager = perkManager;
        _damageManager = damageManager;
        damageManager.SetPlayerMovementController(this);
    }

    public float GetTickDamage(DamageOverTimeId id) => _perkManager?.CalculateTickDamage(id) ?? 0f;

    public void GenerateImpulse() => Impulses++;

    public override float GetFacingModifier() => 1f;

    public override void OnBulletHit(BulletHitData hitData) => Take(hitData, hitData.damage);

    public override void OnMeleeHit(MeleeHitData hitData) => Take(hitData, hitData.damage);

    public override void OnSplashDamageHit(DamageManager.SplashHitData hitData) => Take(hitData, hitData.damage);

    /// <summary>
    /// A tick carries a bare number and no hit record, so it lowers hit points without adding to
    /// `Hits`.
    /// </summary>
    public override void OnReceivedDamageOverTimeTick(float tickDamage, DamageOverTimeSettings setting) => TakeDamage(tickDamage);

    public override bool RollForDodge() => false;

    public override float GetDefense() => _perkManager?.CalculateDefense() ?? 0f;

    public override float GetBaseDefenseMultiplier() => 1f;

    public override float GetMaxHitPoints() => _perkManager?.CalculateMaxHp() ?? 0f;

    public override float GetDamageResistance() => 0f;

    public override float GetBulletDamageResistance() => 0f;

    public override float GetSplashDamageResistance() => 0f;

    public override float GetMeleeDamageResistance() => 0f;

    public override bool CanReceiveDamage() => !IsKnockedOut;

    public override bool IsImmuneToHeadShots() => true;

    public override float GetRangedDamage() => _perkManager?.CalculateBaseDamage() ?? 0f;

    public override void SetLevelCollisionEnabled(bool enabled)
    {
    }

    public override void MoveBehaviourTreeOwnerBackInUpdateQueue()
    {
    }

    public override void SetIgnoreOneWayPlatforms(bool ignore)
    {
    }

    public void Draw(IRenderer renderer)
    {
        var p = Transform.Position2D;
        // Matches the scene's hitbox, 1.8 wide and 2.4 high with the position at the middle of its
        // bottom edge, so the drawn body shows what can be hit.
        var rect = new Rect(p.X - 0.9f, p.Y, 1.8f, 2.4f);
        renderer.FillRoundedRect(rect, 0.6f, body);
        renderer.FillCircle(p + new Vector2(0.35f, 1.7f), 0.2f, dark);
        renderer.FillRoundedRect(new Rect(p.X + 0.5f, p.Y + 0.95f, 1.3f, 0.35f), 0.12f, dark);
    }

    private void Take<TRecord>(TRecord record, Damage damage)
        where TRecord : struct
    {
        // Recorded before the dodge check, so a dodged hit still appears in `Hits` although it
        // costs no hit points.
        if (recordHits)
            Hits.Add(record);
        if (!damage.isDodged)
            TakeDamage(damage.finalDamage);
    }
}
