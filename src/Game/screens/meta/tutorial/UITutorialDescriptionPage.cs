/*
 * Decides whether a dialogue step may show and closes it when the player continues. Finish takes
 * effect once per instance: it marks the step done, reports it, hides the page, then either ends
 * the tutorial or asks UIFormTutorial to refresh. IsOneOfThePagesRequiredVisible only answers a
 * question; it does not show the page and does not look at IsDone.
 */
using _Wickerby.Data.Id;
using _Wickerby.Scripts.Services.Analytics;
using Brindlecove.UI;
using Brindlecove.UI.Management;

namespace _Wickerby.Scripts.Meta.UI.Tutorial;

/// <summary>
/// A dialogue step of a meta tutorial: shown while one of its white-listed pages is visible and none of its
/// black-listed ones (the black list wins). Its continue control finishes it.
/// </summary>
public sealed class UITutorialDescriptionPage : UITrackedPage
{
    public const string ContinueStep = "_DialogueClickContinue";

    public MetaTutorialId? _metaTutorialId;
    public UIPage[] whitelistPages = [];
    public UIPage[] blackListPages = [];
    public bool completesTutorialChain;

    private bool _isDone;
    private MetaAnalyticsHelper? _metaAnalyticsHelper;

    public MetaTutorialId? MetaTutorialId => _metaTutorialId;

    public bool IsDone => _isDone;

    public void Construct(MetaAnalyticsHelper metaAnalyticsHelper) => _metaAnalyticsHelper = metaAnalyticsHelper;

    public void Finish()
    {
        if (_isDone)
            return;
        // Set before the calls below, so a second Finish, even one made from inside them, stops at
        // the guard and the step is reported once.
        _isDone = true;
        _metaAnalyticsHelper?.OnMetaTutorialStepCompleted((_metaTutorialId?.TrackingId ?? "") + ContinueStep);
        SetVisibility(false, false);
        if (completesTutorialChain && _metaTutorialId is not null)
            UIActivityList.Get<UIFormTutorial>(false)?.FinishTutorial(_metaTutorialId);
        else
            UIFormTutorial.Refresh();
    }

    public bool IsOneOfThePagesRequiredVisible(UIPage? isBecomingVisibleThisFrame)
    {
        if (Array.Exists(blackListPages, p => p is { IsDestroyed: false } && p.IsVisible()))
            return false;
        // The page being shown this frame counts as visible without asking IsVisible, but only
        // after the black list has had its say.
        if (isBecomingVisibleThisFrame is not null && Array.IndexOf(whitelistPages, isBecomingVisibleThisFrame) >= 0)
            return true;
        return Array.Exists(whitelistPages, p => p is { IsDestroyed: false } && p.IsVisible());
    }
}
