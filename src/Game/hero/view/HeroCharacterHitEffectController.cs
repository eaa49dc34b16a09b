/*
 * Plays a short clip when the parent movement controller reports a hit, and turns its progress
 * into a strength each update, which HeroCharacterView uses to blend the body towards white.
 */
using Engine.Animation;
using Engine.Runtime;

namespace _Wickerby.Scripts.Core.Player;

/// <summary>Flashes the hero's body on every hit: the "hit" clip runs "hit_strength" from 1 down to 0.</summary>
public sealed class HeroCharacterHitEffectController : Component
{
    public const string HitPropertyName = "hit_strength";

    public ProceduralClip animation = new("hit", 0.3f);
    public float hitEffectStrength;

    private PlayerMovementController? _pmc;

    public override void OnCreate()
    {
        _pmc = GetComponentInParent<PlayerMovementController>();
        if (_pmc is not null)
            _pmc.onHit += OnHit;
    }

    public override void OnDestroy()
    {
        if (_pmc is not null)
            _pmc.onHit -= OnHit;
    }

    public override void OnUpdate()
    {
        animation.Advance(Time.DeltaTime);
        // Halfway through the clip the strength is 0.5; a stopped clip gives 0, so no white
        // lingers.
        hitEffectStrength = animation.IsPlaying ? 1f - animation.NormalizedTime : 0f;
    }

    private void OnHit() => animation.Play();
}
