using _Wickerby.Data.Id;
using _Wickerby.Scripts.Meta.Tutorials;
using Brindlecove.UI;
using Brindlecove.UI.Events;
using Brindlecove.UI.Management;

namespace _Wickerby.Scripts.Meta.UI.Tutorial;

/// <summary>
/// The meta tutorials' director and overlay form. Whenever a watched form changes its page, a blocking page
/// finishes hiding, or someone calls <see cref="Refresh"/>, it picks among the tutorials whose pages fit what
/// is on screen the one the tutorial manager ranks first, and shows its unfinished dialogue page or its
/// overlay page for the page in view. Until the post-run claim chain is complete it reacts to nothing but
/// <see cref="Refresh"/>, which the chain calls when it ends. The back key does nothing here.
/// </summary>
public sealed class UIFormTutorial : UIForm, IBackHandler
{
    public readonly Dictionary<MetaTutorialId, List<UITutorialPage>> tutorials = new();
    public UIFormClaimCoreRewards? uiformCoreRewards;
    public UITutorialDescriptionPage[] descriptionPages = [];

    private readonly HashSet<UIPageAlbum> hookedForms = new();
    private readonly HashSet<UIPage> hookedBlockingPages = new();
    private MetaTutorialManager? _tutorialManager;

    public void Construct(MetaTutorialManager tutorialManager) => _tutorialManager = tutorialManager;

    /// <summary>Checks again on the tutorial form of the scene, when there is one.</summary>
    public static void Refresh() => (UIActivityList.GetFirst(typeof(UIFormTutorial)) as UIFormTutorial)?.CheckForTutorial();

    public override void OnStart()
    {
        base.OnStart();
        foreach (var page in pages.OfType<UITutorialPage>())
        {
            if (page.metaTutorialId is null)
                continue;
            if (!tutorials.TryGetValue(page.metaTutorialId, out var list))
                tutorials[page.metaTutorialId] = list = new List<UITutorialPage>();
            list.Add(page);
            var objects = page.UITutorialObjects;
            if (objects.uiformTutorialTarget is { } target && hookedForms.Add(target))
                target.onCurrentPageChanged += OnFormChangedPage;
            if (!objects.hasBlockingForm)
                continue;
            foreach (var blocking in objects.blockingUIForms)
            {
                foreach (var blockingPage in blocking?.pages ?? [])
                {
                    if (hookedBlockingPages.Add(blockingPage))
                        blockingPage.onVisiblityChangeEnded += OnBlockingPageVisibilityChanged;
                }
            }
        }

        SetVisibility(false, false);

        // A chain that ended before this first frame (nothing to claim) called Refresh before the pages were known.
        if (uiformCoreRewards is not { IsComplete: false })
            CheckForTutorial();
    }

    public override void OnDestroy()
    {
        base.OnDestroy();
        foreach (var form in hookedForms)
            form.onCurrentPageChanged -= OnFormChangedPage;
        foreach (var page in hookedBlockingPages)
            page.onVisiblityChangeEnded -= OnBlockingPageVisibilityChanged;
    }

    public void OnBackEvent()
    {
    }

    /// <summary>Shows the tutorial page that fits the screen, if any; true when one shows.</summary>
    public bool CheckForTutorial()
    {
        if (GetCurrentTutorialId(null) is not { } tutorial)
            return false;
        UIPage? page = GetUnfinishedDescriptionPageForTutorial(null);
        page ??= tutorials.GetValueOrDefault(tutorial)?.FirstOrDefault(p => !p.IsBlockedByForm() && p.UITutorialObjects.uiPageTutorialTarget is { } target && target.IsVisible());
        if (page is null)
            return false;
        SetVisibility(true, false);
        page.SetVisibility(true, false);
        return true;
    }

    public void OnFormChangedPage(UIPage? to, UIPage? from)
    {
        if (uiformCoreRewards is { IsComplete: false })
            return;
        UIPage? page = GetUnfinishedDescriptionPageForTutorial(to);
        page ??= to is null ? null : GetTutorialOverlayForPage(to);
        if (page is null)
        {
            SetVisibility(false, true);
            return;
        }

        SetVisibility(true, true);
        SetActivePage(page);
    }

    /// <summary>A page of a blocking form has finished hiding (or showing); only the hiding counts.</summary>
    public void OnBlockingPageVisibilityChanged(bool isVisible)
    {
        if (!isVisible && uiformCoreRewards is not { IsComplete: false })
            CheckForTutorial();
    }

    public List<MetaTutorialId> GetMetaTutorialIdsForActivePages(UIPage? willBecomeVisible)
    {
        var ids = new List<MetaTutorialId>();
        foreach (var dialogue in descriptionPages)
        {
            if (dialogue.MetaTutorialId is { } id && dialogue.IsOneOfThePagesRequiredVisible(willBecomeVisible) && !ids.Contains(id))
                ids.Add(id);
        }

        foreach (var page in pages.OfType<UITutorialPage>())
        {
            if (page.metaTutorialId is not { } id || ids.Contains(id) || page.IsBlockedByForm())
                continue;
            var objects = page.UITutorialObjects;
            var fits = willBecomeVisible is null
                ? objects.uiformTutorialTarget is { } form && form.IsVisible() && objects.uiPageTutorialTarget is { } target && target.IsVisible()
                : objects.uiPageTutorialTarget == willBecomeVisible;
            if (fits)
                ids.Add(id);
        }

        return ids;
    }

    public MetaTutorialId? GetHighestPriorityActivatableTutorialForActivePages(UIPage? willBecomeVisible) =>
        _tutorialManager?.GetHighestActivatableTutorialId(GetMetaTutorialIdsForActivePages(willBecomeVisible));

    public MetaTutorialId? GetCurrentTutorialId(UIPage? willBecomeVisible) => GetHighestPriorityActivatableTutorialForActivePages(willBecomeVisible);

    public UITutorialDescriptionPage? GetUnfinishedDescriptionPageForTutorial(UIPage? willBecomeVisible)
    {
        if (GetCurrentTutorialId(willBecomeVisible) is not { } tutorial)
            return null;
        return Array.Find(descriptionPages, d => !d.IsDone && d.MetaTutorialId == tutorial && d.IsOneOfThePagesRequiredVisible(willBecomeVisible));
    }

    public UITutorialPage? GetTutorialOverlayForPage(UIPage page)
    {
        if (GetCurrentTutorialId(page) is not { } tutorial)
            return null;
        return tutorials.GetValueOrDefault(tutorial)?.FirstOrDefault(p => !p.IsBlockedByForm() && p.metaTutorialId == tutorial && p.UITutorialObjects.uiPageTutorialTarget == page);
    }

    public void FinishTutorial(MetaTutorialId id)
    {
        _tutorialManager?.SetTutorialAsCompleted(id);
        if (UIActivityList.GetFirst(typeof(UIFormClaimRewards)) is { } claim && claim.IsVisible())
            return;

        // A last step whose button changes no page (entering a world on the strip) leaves nothing to show:
        // the form goes too, or its backdrop would keep catching every press.
        if (!CheckForTutorial())
            SetVisibility(false, false);
    }
}
