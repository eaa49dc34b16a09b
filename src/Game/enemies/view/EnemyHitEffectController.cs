using _Wickerby.Scripts.Core.Player;
using Engine.Animation;
using Engine.Mathematics;

namespace _Wickerby.Scripts.Core.Enemy;

/// <summary>
/// A monster's hit flash: the "hit" clip plays the monster kind's flash curve (strength over seconds) into
/// <see cref="hitEffectStrength"/>, and every frame the body's "hit_strength" is set to it. Every hit plays the
/// clip from its start, so a hit during a flash restarts it; leaving the room rewinds and stops it at 0.
/// </summary>
public sealed class EnemyHitEffectController : HitEffectController
{
    public const string HitPropertyName = "hit_strength";

    /// <summary>Shortest clip, seconds, for a curve whose keys all sit at time 0.</summary>
    public const float MinimumFlashDuration = 1f / 60f;

    public AnimationCurve flash = MonsterTemplate.DefaultHitFlash();
    public MonsterShapeView? _bodyRenderer;
    public float hitEffectStrength;

    private ProceduralClip? _animation;

    public ProceduralClip Animation => _animation ??= new ProceduralClip("hit", MathF.Max(flash.MaxTime, MinimumFlashDuration));

    public override void PlayHitEffect()
    {
        Animation.Play();
        hitEffectStrength = flash.Evaluate(0f);
        ApplyStrength();
    }

    public override void OnDespawn()
    {
        Animation.Play();
        Animation.Stop();
        hitEffectStrength = 0f;
        ApplyStrength();
    }

    public override void OnUpdate()
    {
        var clip = Animation;
        if (clip.IsPlaying)
        {
            clip.Advance(Time.DeltaTime);
            hitEffectStrength = flash.Evaluate(clip.Time);
        }

        ApplyStrength();
    }

    private void ApplyStrength()
    {
        if (_bodyRenderer is not null)
            _bodyRenderer.HitStrength = hitEffectStrength;
    }
}
