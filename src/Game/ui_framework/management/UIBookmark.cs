namespace Brindlecove.UI.Management;

/// <summary>One entry of the back history: the forms that were shown.</summary>
public sealed class UIBookmark
{
    public UIBookmark(UIForm[] forms) => Forms = forms;

    public UIForm[] Forms { get; }
}
