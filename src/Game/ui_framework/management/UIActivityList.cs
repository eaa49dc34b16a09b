using Engine.UI;

namespace Brindlecove.UI.Management;

/// <summary>
/// The live forms, in registration order (forms add themselves at start-up and leave when destroyed), with the
/// look-ups screens use to reach each other. Top-most means: the highest canvas sort order, then the largest
/// sibling index, both strictly, so a full tie goes to the form registered first.
/// </summary>
public static class UIActivityList
{
    public static List<UIForm> FORMS => UIFrameworkState.Current.forms;

    public static void Add(UIForm form) => FORMS.Add(form);

    public static void Remove(UIForm form) => FORMS.Remove(form);

    public static T? Get<T>(bool includeSubType)
        where T : class
    {
        if (!includeSubType)
            return GetFirst(typeof(T)) as T;
        foreach (var form in FORMS)
        {
            if (form is T match)
                return match;
        }

        return null;
    }

    public static UIForm? GetFirst(Type type)
    {
        foreach (var form in FORMS)
        {
            if (form.GetType() == type)
                return form;
        }

        return null;
    }

    public static UIForm? GetFirst<T>()
        where T : class
    {
        foreach (var form in FORMS)
        {
            if (form is T)
                return form;
        }

        return null;
    }

    public static UIForm[] GetAll() => FORMS.ToArray();

    public static UIForm[] GetAll(bool visible) => FORMS.Where(f => !f.IsDestroyed && f.IsVisible() == visible).ToArray();

    public static UIForm[] GetAllBookmarked(bool visible) =>
        FORMS.Where(f => !f.IsDestroyed && f.IncludeInBookmarks && f.IsVisible() == visible).ToArray();

    public static T[] GetAll<T>()
        where T : class =>
        FORMS.Where(f => !f.IsDestroyed).OfType<T>().ToArray();

    public static UIForm? GetTopVisible() => TopVisible(FORMS);

    public static T? GetTopVisibleActivePageOfType<T>(UIPage? ignorePage)
        where T : class
    {
        T? best = null;
        var bestOrder = int.MinValue;
        var bestIndex = int.MinValue;
        foreach (var form in FORMS)
        {
            if (form.IsDestroyed || !form.IsVisible())
                continue;
            var page = form.GetActivePage();
            if (page is not T match || !page.IsVisible() || page == ignorePage)
                continue;
            if (Beats(form, ref bestOrder, ref bestIndex))
                best = match;
        }

        return best;
    }

    /// <summary>
    /// Over the canvases on the form's object and its active ancestors: 0 with none; else the sort order of
    /// the innermost one that overrides sorting; else that of the outermost.
    /// </summary>
    public static int GetCanvasSortOrder(UIForm form)
    {
        Canvas? outermost = null;
        for (var t = form.Transform; t is not null; t = t.Parent)
        {
            if (!t.SceneObject.ActiveInHierarchy)
                continue;
            var canvas = t.SceneObject.GetComponent<Canvas>();
            if (canvas is null)
                continue;
            if (canvas.overrideSorting)
                return canvas.sortOrder;
            outermost = canvas;
        }

        return outermost?.sortOrder ?? 0;
    }

    /// <summary>The top-most shown form of the candidates, or null.</summary>
    internal static UIForm? TopVisible(IEnumerable<UIForm> candidates)
    {
        UIForm? best = null;
        var bestOrder = int.MinValue;
        var bestIndex = int.MinValue;
        foreach (var form in candidates)
        {
            if (form.IsDestroyed || !form.IsVisible())
                continue;
            if (Beats(form, ref bestOrder, ref bestIndex))
                best = form;
        }

        return best;
    }

    private static bool Beats(UIForm form, ref int bestOrder, ref int bestIndex)
    {
        var order = GetCanvasSortOrder(form);
        var index = form.Transform.GetSiblingIndex();
        if (order > bestOrder || (order == bestOrder && index > bestIndex))
        {
            bestOrder = order;
            bestIndex = index;
            return true;
        }

        return false;
    }
}
