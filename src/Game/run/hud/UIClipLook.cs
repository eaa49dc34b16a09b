using System.Numerics;
using Engine.Runtime;
using Engine.UI;
using Game.EffectSystem;

namespace Game.UI.Run;

/// <summary>
/// Draws a HUD image from its clip player: each known clip eases the image from how it looked when the clip
/// started to the clip's <see cref="ClipLook"/> over the clip's length (opacity through the object's canvas
/// group, scale through its transform). Clips it does not know leave the image as it is.
/// </summary>
public sealed class UIClipLook : Component
{
    private readonly List<(AnimationClip Clip, ClipLook Look)> looks = new();
    private AnimationClip? clip;
    private float lastTime;
    private ClipLook from;

    public LegacyAnimation animation = null!;
    public CanvasGroup group = null!;

    /// <summary>The look <paramref name="forClip"/> ends on.</summary>
    public UIClipLook Add(AnimationClip forClip, ClipLook look)
    {
        looks.Add((forClip, look));
        return this;
    }

    /// <summary>How the image looks now.</summary>
    public ClipLook Current => new(group.alpha, Transform.LocalScale.X);

    /// <summary>Sets the look at once, as authored before any clip plays.</summary>
    public void Show(ClipLook look)
    {
        group.alpha = look.Alpha;
        Transform.LocalScale = new Vector3(look.Scale, look.Scale, 1f);
    }

    public override void OnLateUpdate()
    {
        var playing = animation.Clip;
        if (playing is null || !TryGetLook(playing, out var look))
            return;
        if (playing != clip || animation.Time < lastTime)
        {
            clip = playing;
            from = Current;
        }

        lastTime = animation.Time;
        var t = playing.length > 0f ? Math.Clamp(animation.Time / playing.length, 0f, 1f) : 1f;
        Show(new ClipLook(from.Alpha + ((look.Alpha - from.Alpha) * t), from.Scale + ((look.Scale - from.Scale) * t)));
    }

    private bool TryGetLook(AnimationClip playing, out ClipLook look)
    {
        foreach (var (c, l) in looks)
        {
            if (c == playing)
            {
                look = l;
                return true;
            }
        }

        look = default;
        return false;
    }
}
