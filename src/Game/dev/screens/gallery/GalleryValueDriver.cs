using Engine.Runtime;

namespace Game.UI.Dev;

/// <summary>
/// Swings a value between <see cref="from"/> and <see cref="to"/> and back every <see cref="period"/> seconds of
/// scaled time, eased at both ends, and hands it to <see cref="apply"/> each frame, so an animated setting of an
/// effect can be seen in the gallery. Gallery only.
/// </summary>
public sealed class GalleryValueDriver : Component
{
    public Action<float>? apply;

    public float from;

    public float to = 1f;

    /// <summary>Seconds for one swing there and back.</summary>
    public float period = 4f;

    public override void OnUpdate()
    {
        if (apply is null || !(period > 0f))
            return;
        var phase = Time.Time / period % 1f;
        var t = 0.5f - (0.5f * MathF.Cos(phase * 2f * MathF.PI));
        apply(from + ((to - from) * t));
    }
}
