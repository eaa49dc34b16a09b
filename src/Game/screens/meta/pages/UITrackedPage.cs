using _Wickerby.Scripts.Services.Analytics;
using Brindlecove.UI;
using Brindlecove.UI.Events;

namespace _Wickerby.Scripts.Meta.UI;

/// <summary>
/// A page that counts as an analytics screen: it is one of its own transition items, so every show and hide
/// reports it to the tracking manager as the transition starts, and it never holds the transition up.
/// </summary>
public class UITrackedPage : UIPage, IObjectVisible, IObjectInvisible
{
    public string trackingName = "";

    private MetaPageTrackingManager? _metaPageTrackingManager;

    public string TrackingName => trackingName;

    public void Construct(MetaPageTrackingManager metaPageTrackingManager) => _metaPageTrackingManager = metaPageTrackingManager;

    public void OnVisible(bool immediate) => _metaPageTrackingManager?.OnPageBecameVisible(this);

    public bool IsVisibleComplete() => true;

    public void OnInvisible(bool immediate) => _metaPageTrackingManager?.OnPageBecameInvisible(this);

    public bool IsInvisibleComplete() => true;
}
