/*
 * Turns hits from the damage code into lost hit points, and draws the result. The damage side
 * reads dodge, defence and resistance through the getters, then passes a finished hit to one of
 * the On… handlers, which take the final damage as given. All damage ends in Hurt, which lowers
 * the hit points, starts the flash and raises Died. OnUpdate runs the flash down, and the two draw
 * methods only read state.
 */
using System.Numerics;
using _Wickerby.Scripts.Core.Data.DamageOverTime;
using Engine.Rendering;

namespace _Wickerby.Scripts.Core.CombatTest;

/// <summary>
/// A training dummy of the combat test room: a receiver behind the monster contract with fixed values,
/// drawn as a rounded body with eyes, a health bar and a short flash when hit. It applies hits as a
/// monster does: dodges change nothing, an instant kill drops it to 0. It keeps every hit record.
/// </summary>
public sealed class CombatTestDummy : FightingGameActor, IMonsterActorFacade, IWorldDrawable, IScreenDrawable
{
    /// <summary>
    /// In seconds. It is both the starting value of the countdown and its divisor in Draw, so a
    /// fresh hit is drawn fully white.
    /// </summary>
    public const float FlashTime = 0.15f;

    public string label = "";
    public float maxHp = 300f;
    public float dodgeChance;
    public float defense;
    public float resistance;
    public bool immuneToHeadShots;
    public float meleeDamage = 12f;
    public Color body = Color.FromHex("#34405a");
    public Color outline = Color.FromHex("#ffffff22");
    public Color eyes = Color.FromHex("#eef1f6");
    public Color bar = Color.FromHex("#e0574f");
    private float flash;

    /// <summary>Every hit record received, while <see cref="recordHits"/> is on (a record is boxed to be kept).</summary>
    public List<object> Hits { get; } = new();

    /// <summary>
    /// Also gates Knockbacks. Turning it off stops only the logging; damage still applies. Bullet,
    /// melee and splash hits are logged, while plasma lance, thrown monster, shock and over-time
    /// damage never are.
    /// </summary>
    public bool recordHits = true;

    public List<(Vector3 Direction, float Power)> Knockbacks { get; } = new();

    public bool crushesDestructibleTiles => false;

    public int DrawOrder => 200;

    /// <summary>
    /// maxHp has to be set before this runs, since later changes do not refill hp.
    /// </summary>
    public override void OnCreate() => hp = maxHp;

    public override void OnUpdate() => flash = MathF.Max(0f, flash - Time.DeltaTime);

    public override float GetFacingModifier() => -1f;

    public override void OnBulletHit(BulletHitData hitData)
    {
        if (recordHits)
            Hits.Add(hitData);
        // The instant kill is tested before the dodge, so it wins if both flags are set. It deals
        // exactly the hit points left and ignores finalDamage.
        if (hitData.damage.isInstantKill)
            Hurt(hp);
        else if (!hitData.damage.isDodged)
            Hurt(hitData.damage.finalDamage);
    }

    public override void OnMeleeHit(MeleeHitData hitData)
    {
        if (recordHits)
            Hits.Add(hitData);
        if (!hitData.damage.isDodged)
            Hurt(hitData.damage.finalDamage);
    }

    public override void OnSplashDamageHit(DamageManager.SplashHitData hitData)
    {
        if (recordHits)
            Hits.Add(hitData);
        if (!hitData.damage.isDodged)
            Hurt(hitData.damage.finalDamage);
    }

    public void OnKnockedBackMonsterHit(MonsterHitByKnockedBackMonsterHitData hitData) => Hurt(hitData.damage.finalDamage);

    /// <summary>
    /// Moves nothing and costs no hit points; the push is only noted.
    /// </summary>
    public void OnAoeKnockback(Vector3 direction, float power)
    {
        if (recordHits)
            Knockbacks.Add((direction, power));
    }

    public void OnPlasmaLanceHit(DamageManager.PlasmaLanceHitData hitData) => Hurt(hitData.damage.finalDamage);

    public override void OnReceivedDamageOverTimeTick(float tickDamage, DamageOverTimeSettings setting) => Hurt(tickDamage);

    public override void OnReceivedShockDamage(float damage, Vector3 damageOrigin) => Hurt(damage);

    /// <summary>
    /// The comparison is strict, so a chance of 0 never dodges, even on a roll of 0.
    /// </summary>
    public override bool RollForDodge() => Runtime.Random.Value < dodgeChance;

    public override float GetDefense() => defense;

    public override float GetBaseDefenseMultiplier() => 1f;

    public override float GetMaxHitPoints() => maxHp;

    public override float GetDamageResistance() => resistance;

    /// <summary>
    /// The resistances by kind of hit stay at 0, leaving defense and resistance as the values to
    /// tune per dummy.
    /// </summary>
    public override float GetBulletDamageResistance() => 0f;

    public override float GetSplashDamageResistance() => 0f;

    public override float GetMeleeDamageResistance() => 0f;

    public override bool CanReceiveDamage() => IsAlive();

    public override bool IsImmuneToHeadShots() => immuneToHeadShots;

    public override void SetLevelCollisionEnabled(bool enabled)
    {
    }

    public override void MoveBehaviourTreeOwnerBackInUpdateQueue()
    {
    }

    public override void SetIgnoreOneWayPlatforms(bool ignore)
    {
    }

    public float GetMeleeDamage() => meleeDamage;

    public bool RollForCriticalHit() => false;

    public float GetCriticalDamageBonusMultiplier() => 0f;

    public bool RollForInstaKill() => false;

    public void Draw(IRenderer renderer)
    {
        var p = Transform.Position2D;
        var alive = IsAlive();
        // The flash takes precedence over the dead look, so a killing blow still shows white
        // before the body turns faint. With 0.075 s left the colour is halfway to white.
        var fill = flash > 0f ? Color.Lerp(body, Color.White, flash / FlashTime) : alive ? body : body with { a = 0.45f };
        var rect = new Rect(p.X - 1f, p.Y, 2f, 2.6f);
        renderer.FillRoundedRect(rect, 0.7f, fill);
        renderer.StrokeRoundedRect(rect, 0.7f, 0.08f, outline);
        if (alive)
        {
            renderer.FillCircle(p + new Vector2(-0.55f, 1.75f), 0.2f, eyes);
            renderer.FillCircle(p + new Vector2(0.05f, 1.75f), 0.2f, eyes);
        }
        else
        {
            // Crosses replace the eyes, centred at the same height: 1.55 to 1.95 around 1.75.
            foreach (var x in (ReadOnlySpan<float>)[-0.55f, 0.05f])
            {
                renderer.Line(p + new Vector2(x - 0.2f, 1.55f), p + new Vector2(x + 0.2f, 1.95f), 0.08f, eyes);
                renderer.Line(p + new Vector2(x - 0.2f, 1.95f), p + new Vector2(x + 0.2f, 1.55f), 0.08f, eyes);
            }
        }

        var width = 2.2f;
        renderer.FillRoundedRect(new Rect(p.X - (width / 2f), p.Y + 3f, width, 0.28f), 0.14f, Color.Black with { a = 0.5f });
        // The left edge stays put and only the width shrinks: at half health it is 1.1 of 2.2.
        renderer.FillRoundedRect(new Rect(p.X - (width / 2f), p.Y + 3f, width * GetNormalizedHitPoints(), 0.28f), 0.14f, bar);
    }

    /// <summary>Its name under the floor, in screen space.</summary>
    public void DrawScreen(IRenderer renderer)
    {
        var at = Runtime.Camera.WorldToScreen(Transform.Position2D + new Vector2(0f, -3.8f));
        // Measured in screen units, so the centring shift comes after the conversion from world
        // space.
        var size = renderer.MeasureText(label, 20f);
        renderer.Text(label, at - new Vector2(size.X / 2f, 0f), 20f, eyes with { a = 0.6f });
    }

    private void Hurt(float damage)
    {
        // Read before the damage, so that Died fires only on the step from alive to dead; further
        // hits on a dead dummy flash but do not raise it again.
        var wasAlive = IsAlive();
        TakeDamage(damage);
        flash = FlashTime;
        if (wasAlive && !IsAlive())
            Died?.Invoke(this);
    }

    /// <summary>Raised once, when its hit points reach 0.</summary>
    public event Action<CombatTestDummy>? Died;
}
