namespace _Wickerby.Scripts.Meta.UI;

/// <summary>The weapon list page: a type in the album; no button leads to it while its select does nothing.</summary>
public sealed class UIPageLoadout : UIMetaPage
{
}
