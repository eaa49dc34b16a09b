using Engine.Rendering;
using Engine.Runtime;
using Engine.UI;
using Game.EffectSystem;

namespace _Wickerby.Scripts.Meta.UI;

/// <summary>Draws an element's roulette clips: a ring that flashes and fades while a clip plays, held longer for the landing.</summary>
public sealed class UIRouletteHighlight : Component
{
    public LegacyAnimation? animation;
    public Shape? ring;
    public Color colour = Color.White;

    public override void OnLateUpdate()
    {
        if (ring is null || animation is null)
            return;
        var alpha = 0f;
        if (animation.isPlaying && animation.Clip is { } clip)
        {
            var t = Math.Clamp(animation.Time / clip.length, 0f, 1f);
            alpha = clip.IsNamed(UIPlayerUpgradeElement.LandClip) ? 1f : 1f - t;
        }

        ring.color = colour with { a = colour.a * alpha };
    }
}
