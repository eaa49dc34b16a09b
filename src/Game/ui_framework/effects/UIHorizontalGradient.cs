using System.Numerics;
using Engine.Rendering;

namespace UIEffects;

/// <summary>From <see cref="UIGradient.from"/> at the layout rect's left edge to <see cref="UIGradient.to"/> at its right; beyond the rect the end colours.</summary>
public sealed class UIHorizontalGradient : UIGradient
{
    // A rect of no width puts every vertex at the start.
    public override Color32 CalculateColor(Rect rect, Vector3 position) =>
        Blend(rect.Width == 0f ? 0f : (position.X - rect.X) / rect.Width);
}
