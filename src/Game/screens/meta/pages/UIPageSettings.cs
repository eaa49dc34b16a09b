namespace _Wickerby.Scripts.Meta.UI;

/// <summary>The meta frame's settings page; its behaviour is that of every meta page.</summary>
public sealed class UIPageSettings : UIMetaPage
{
}
