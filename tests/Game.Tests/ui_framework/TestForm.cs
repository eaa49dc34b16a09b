/*
 * Gives tests plain UIForm types, one derived from another, and one that logs back events if given
 * a list.
 */
using Brindlecove.UI;
using Brindlecove.UI.Events;

namespace Game.Tests.UiFramework;

internal class TestForm : UIForm
{
}

internal sealed class OtherForm : TestForm
{
}

internal sealed class BackForm : UIForm, IBackHandler
{
    public List<string>? log;

    public void OnBackEvent() => log?.Add($"{Name} back");
}
