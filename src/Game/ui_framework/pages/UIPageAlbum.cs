using Brindlecove.UI.Management;
using Engine.Runtime.Routines;

namespace Brindlecove.UI;

/// <summary>
/// Holds pages and shows exactly the chosen one: a switch hides every other page of the album, waits until they
/// are hidden, then shows the new one (through the form switcher). A new switch stops the album's previous one.
/// The first show of the album, and with <see cref="defaultOnVisible"/> every show, goes to the default page.
/// </summary>
public class UIPageAlbum : UIObject
{
    public const string IndexOutOfRangeWarning = "UIForm - SetActivePage: Index out of range <{0}>";

    public UIPage? defaultPage;
    public bool defaultOnVisible;
    public UIPage[] pages = [];
    public UIPage? current;
    public Routine? pageRoutine;

    /// <summary>Invoked after every page switch with (new page, old page).</summary>
    public Action<UIPage?, UIPage?>? onCurrentPageChanged;

    public UIPage[] Pages => pages;

    public int PageCount => pages.Length;

    public UIPage? GetPageAt(int index) => index < 0 || index >= PageCount ? null : pages[index];

    /// <summary>The current page (a destroyed one counts as none), else the default page.</summary>
    public UIPage? GetActivePage() => current is { IsDestroyed: false } ? current : defaultPage;

    public void SetActivePage(int index)
    {
        if (index < 0 || index >= PageCount)
        {
            Runtime.Log.Warning(string.Format(IndexOutOfRangeWarning, index));
            return;
        }

        var page = pages[index];
        if (page == current)
            return;
        InternalSetActivePage(page);
    }

    public void SetActivePage(UIPage? page) => InternalSetActivePage(page);

    public T? GetPage<T>()
        where T : UIPage
    {
        foreach (var page in pages)
        {
            if (page is T match)
                return match;
        }

        return null;
    }

    public void SetActivePage<T>()
        where T : UIPage
    {
        var page = GetPage<T>();
        if (page is not null)
            InternalSetActivePage(page);
    }

    public void InternalSetActivePage(UIPage? page)
    {
        if (page is not null && page == current)
        {
            if (!page.IsVisible())
                page.SetVisibility(true, false);
            return;
        }

        if (pageRoutine is not null)
            UIActivityTransition.Stop(pageRoutine);
        var old = current;
        current = page;
        pageRoutine = UIActivityTransition.ChangeTo(pages, page);
        onCurrentPageChanged?.Invoke(page, old);
    }

    /// <summary>Tests the requested value, so hiding an always-visible album (which shows it) switches no page.</summary>
    public override void SetVisibility(bool visible, bool immediate = false)
    {
        base.SetVisibility(visible, immediate);
        if (visible && (current is not { IsDestroyed: false } || defaultOnVisible))
            InternalSetActivePage(defaultPage);
    }
}
