using Engine.Rendering;
using Engine.UI;

namespace Game.UI;

/// <summary>
/// An image that shows only where the stencil does not hold the reference of the <see cref="Mask"/> above it
/// (stencil comparison 6, "not equal"): the mask's shape cuts a hole into it, as the tutorial's highlight and the
/// defeat screen's pinhole need. Outside any mask it draws whole.
/// </summary>
public sealed class UICutout : Image
{
    /// <summary>The stencil comparison a cutout draws with.</summary>
    public const StencilComparison StencilComp = StencilComparison.NotEqual;

    public override StencilComparison? StencilTest => StencilComp;
}
