using _Wickerby.Scripts.Core;
using Engine.Runtime;
using Engine.UI;

/// <summary>
/// One of the launcher's lists: an entry per item from the list's template, made when the list starts. A
/// pick is written straight into the run configuration and its name shown on the list's label.
/// </summary>
public abstract class UILauncherSelector<T> : Component
{
    public RectTransform? content;
    public Text? selectedItemText;

    private CoreLaunchConfig? _coreLaunchConfig;

    public void Construct(CoreLaunchConfig coreLaunchConfig) => _coreLaunchConfig = coreLaunchConfig;

    public override void OnStart() => PopulateList();

    public void PopulateList()
    {
        foreach (var item in Items)
            AddListElement(item);
    }

    public void AddListElement(T item)
    {
        if (content is not null)
            AddElement(content.Transform, item);
    }

    protected abstract IEnumerable<T> Items { get; }

    /// <summary>Makes the item's entry under the list from the template, if there is one, with the pick handler.</summary>
    protected abstract void AddElement(Transform parent, T item);

    protected void Pick(string name, Action<CoreLaunchConfig> write)
    {
        if (_coreLaunchConfig is not null)
            write(_coreLaunchConfig);
        if (selectedItemText is not null)
            selectedItemText.text = name;
    }
}
