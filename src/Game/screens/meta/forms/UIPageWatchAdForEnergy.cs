namespace _Wickerby.Scripts.Meta.UI;

/// <summary>The energy offer: a meta page of the energy form that adds nothing.</summary>
public sealed class UIPageWatchAdForEnergy : UIMetaPage
{
}
