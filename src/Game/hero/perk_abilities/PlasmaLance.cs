using System.Numerics;
using _Wickerby.Scripts.Core.Enemy;
using _Wickerby.Scripts.Core.Perks;
using Engine.Effects;
using Engine.Physics;
using Engine.Rendering;
using Engine.Runtime;

namespace _Wickerby.Scripts.Core.Player;

/// <summary>
/// A beam from the gun whose length is a perk value. Each frame while its object is active it casts along
/// the gun's forward against the level and the monsters: the beam stops at the first thing it meets, a
/// glow sits there, and a monster met takes damagePerSecond × damageCooldown × damageModifier once per
/// cooldown. So one lance hurts one monster at a time, and nothing behind a monster or a wall.
/// </summary>
public sealed class PlasmaLance : Component, IWorldDrawable
{
    /// <summary>Level, Enemies and KnockedbackEnemies.</summary>
    public const int HitMask = 0x80300;

    /// <summary>Below this length the lance's object is off (it may still count as activated).</summary>
    public const float ActiveDistance = 0.1f;

    public ParticleEffect impactParticles = null!;
    public float distance = 21f;
    public float damagePerSecond = 10f;
    public float damageModifier = 1f;
    public float damageCooldown = 0.2f;
    public float lastDamageTime = float.NegativeInfinity;
    public float beamWidth = 0.22f;
    public Color beamColor = Color.FromHex("#7fd6ff");
    public Color coreColor = Color.FromHex("#effaff");
    public Color glowColor = Color.FromHex("#7fd6ff66");

    private PerkManager? _perkManager;
    private DamageManager? _damageManager;

    /// <summary>The beam's last point in the lance's own coordinates (the first is its origin).</summary>
    public Vector2 LineEnd { get; private set; }

    public int DrawOrder => 262;

    public void Construct(PerkManager perkManager, DamageManager damageManager)
    {
        _perkManager = perkManager;
        _damageManager = damageManager;
    }

    public override void OnStart()
    {
        RefreshPerks();
        SetLineRendererDistance(distance);
    }

    public void RefreshPerks()
    {
        if (_perkManager is not { } perks)
            return;
        distance = perks.CalculatePlasmaLanceDistance();
        damageModifier = perks.CalculatePlasmaLanceDamageModifier();
        SceneObject.SetActive(distance > ActiveDistance);
    }

    public bool IsActivated() => distance > 0f;

    public void SetLineRendererDistance(float d) => LineEnd = Vector2.UnitX * d;

    public void RefreshImpactParticles(Vector2 position)
    {
        impactParticles.Transform.Position = new Vector3(position, 0f);
        if (!impactParticles.IsPlaying)
            impactParticles.Play();
    }

    public void StopImpactParticles()
    {
        if (impactParticles.IsPlaying)
            impactParticles.Stop();
    }

    public override void OnUpdate()
    {
        var origin = Transform.Position2D;
        if (PhysicsWorld.Of(Runtime).Raycast(origin, Forward, distance, HitMask, out var hit))
        {
            SetLineRendererDistance(hit.Distance);
            RefreshImpactParticles(hit.Point);
            HandleActorHit(hit);
        }
        else
        {
            SetLineRendererDistance(distance);
            StopImpactParticles();
        }
    }

    public void HandleActorHit(RaycastHit hit)
    {
        var other = hit.Collider.SceneObject;
        if (!LayerHelper.IsMonster(other) || !(Time.Time > lastDamageTime + damageCooldown))
            return;
        if (other.GetComponentInParent<MonsterActorFacade>() is not { } monster)
            return;
        _damageManager?.HandlePlayerPlasmaLanceHitMonster(monster, hit, damagePerSecond * damageCooldown * damageModifier);
        lastDamageTime = Time.Time;
    }

    public void Draw(IRenderer renderer)
    {
        var from = Transform.Position2D;
        var to = from + (Forward * LineEnd.X);
        renderer.Line(from, to, beamWidth * 2.6f, glowColor);
        renderer.Line(from, to, beamWidth, beamColor);
        renderer.Line(from, to, beamWidth * 0.35f, coreColor);
        if (impactParticles.IsPlaying)
        {
            float pulse = 0.8f + (0.2f * MathF.Sin(impactParticles.Time * 40f));
            renderer.FillCircle(to, beamWidth * 3.2f * pulse, glowColor);
            renderer.FillCircle(to, beamWidth * 1.7f * pulse, beamColor);
            renderer.FillCircle(to, beamWidth * 0.8f, coreColor);
        }
    }

    private Vector2 Forward
    {
        get
        {
            var f = Vector3.Transform(Vector3.UnitX, Transform.Rotation);
            var v = new Vector2(Transform.LossyScale.X < 0f ? -f.X : f.X, f.Y);
            return v.LengthSquared() > 0f ? Vector2.Normalize(v) : Vector2.UnitX;
        }
    }
}
