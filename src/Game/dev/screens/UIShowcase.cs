using Brindlecove.UI;
using Brindlecove.UI.Management;
using Brindlecove.UI.Testing;
using Engine.UI;

namespace Game.UI.Dev;

/// <summary>What the showcase is made of, for tests and tools to reach.</summary>
public sealed record UIShowcase(
    Canvas Canvas,
    UIShowcaseForm Home,
    UIShowcaseForm Details,
    UIShowcaseForm Notice,
    UIPageAlbum Tabs,
    UIPage[] Pages,
    UIBackSystem Back,
    UITestRunner Runner)
{
    /// <summary>The live button with this object name.</summary>
    public Button Button(string name) =>
        Canvas.SceneObject.GetComponentsInChildren<Button>(includeInactive: true).Single(b => b.Name == name);
}
