using Brindlecove.UI;

namespace _Wickerby.Scripts.Meta.DevPanel;

/// <summary>The debug form's first page: the run launcher laid out on it.</summary>
public sealed class UIPageDebugMain : UIPage
{
}
