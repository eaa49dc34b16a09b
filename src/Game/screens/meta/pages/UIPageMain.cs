namespace _Wickerby.Scripts.Meta.UI;

/// <summary>The meta frame's main page; its behaviour is that of every meta page.</summary>
public sealed class UIPageMain : UIMetaPage
{
}
