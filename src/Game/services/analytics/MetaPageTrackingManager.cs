using _Wickerby.Scripts.Meta.UI;
using Brindlecove.UI.Management;

namespace _Wickerby.Scripts.Services.Analytics;

/// <summary>
/// Logs the meta screen the player is on: a tracked page that shows becomes the current analytics screen,
/// unless it is the one logged last; a page that hides hands the screen to the topmost other shown page.
/// </summary>
public sealed class MetaPageTrackingManager
{
    private readonly AnalyticsManager _analyticsManager;
    private UITrackedPage? _lastLoggedPage;

    public MetaPageTrackingManager(AnalyticsManager analyticsManager) => _analyticsManager = analyticsManager;

    public UITrackedPage? LastLoggedPage => _lastLoggedPage;

    public void OnPageBecameVisible(UITrackedPage page)
    {
        if (page == _lastLoggedPage)
            return;
        _lastLoggedPage = page;
        _analyticsManager.LogMetaScreen(page.TrackingName);
    }

    public void OnPageBecameInvisible(UITrackedPage page)
    {
        var next = UIActivityList.GetTopVisibleActivePageOfType<UITrackedPage>(page);
        if (next is not null)
            OnPageBecameVisible(next);
    }
}
