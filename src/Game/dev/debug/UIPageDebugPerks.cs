using Brindlecove.UI;

namespace _Wickerby.Scripts.Meta.DevPanel;

/// <summary>A debug page for perk tools; it has no content yet and is not laid out.</summary>
public sealed class UIPageDebugPerks : UIPage
{
}
