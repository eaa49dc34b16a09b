namespace Brindlecove.UI.Management;

/// <summary>
/// The back history: a stack of shown form sets with no depth limit. It outlives scenes, so an old bookmark
/// may hold destroyed forms, which the switch skips.
/// </summary>
public static class UIActivityBookmark
{
    private static Stack<UIBookmark> stack => UIFrameworkState.Current.bookmarks;

    public static int Count => stack.Count;

    /// <summary>Pushes the shown forms that take part in bookmarks, in registration order.</summary>
    public static void Push() => Push(UIActivityList.GetAllBookmarked(true));

    public static void Push(UIForm[] forms) => stack.Push(new UIBookmark(forms));

    /// <summary>Goes back to the newest bookmark's forms; nothing when the history is empty.</summary>
    public static void Pop()
    {
        if (stack.Count == 0)
            return;
        UIActivityTransition.ChangeTo(stack.Pop().Forms);
    }

    public static object? Peek() => stack.Count == 0 ? null : stack.Peek().Forms;

    public static void Clear() => stack.Clear();
}
