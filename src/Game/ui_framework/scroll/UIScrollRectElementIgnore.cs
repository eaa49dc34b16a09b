using Engine.Runtime;

namespace Brindlecove.UI;

/// <summary>A direct child of a scroll view's content that snapping never picks (focusing on it still works).</summary>
public sealed class UIScrollRectElementIgnore : Component
{
}
