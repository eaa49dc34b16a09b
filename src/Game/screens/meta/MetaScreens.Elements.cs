using _Wickerby.Scripts.Meta.UI.PageElements;
using _Wickerby.Scripts.Meta.UI;

namespace Game.UI.Meta;

// Page elements: the main page's ways in that appear step by step, each tagged with its element id.
public static partial class MetaScreens
{
    /// <summary>Which button each page element is, by the element's id name.</summary>
    public static readonly IReadOnlyDictionary<string, string> PageElementButtons = new Dictionary<string, string>(StringComparer.Ordinal)
    {
        ["heroes-button"] = HeroesButtonName,
        ["fuse-button"] = OpenFuseButtonName,
        ["power-button"] = OpenPowerButtonName,
        ["worlds-button"] = OpenWorldSelectButtonName,
    };

    private static void PageElements(UIPageMain main, Sources sources)
    {
        foreach (var id in sources.PageElements ?? [])
        {
            if (!PageElementButtons.TryGetValue(id.name, out var buttonName))
                continue;
            var button = main.SceneObject.FindDescendant(buttonName);
            button?.AddComponent(new MetaPageElement { id = id });
        }
    }
}
