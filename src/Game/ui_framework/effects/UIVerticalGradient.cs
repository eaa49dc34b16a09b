using System.Numerics;
using Engine.Rendering;

namespace UIEffects;

/// <summary>From <see cref="UIGradient.from"/> at the layout rect's bottom edge to <see cref="UIGradient.to"/> at its top; beyond the rect the end colours.</summary>
public sealed class UIVerticalGradient : UIGradient
{
    // A rect of no height puts every vertex at the start.
    public override Color32 CalculateColor(Rect rect, Vector3 position) =>
        Blend(rect.Height == 0f ? 0f : (position.Y - rect.Y) / rect.Height);
}
