using _Wickerby.Scripts.Content;
using Brindlecove.UI;
using Brindlecove.UI.Management;
using Game.UI;
using Game.UI.Dev;
using Game.Tests.Support;

namespace Game.Tests.UiFramework;

/// <summary>The showcase of two forms, a tabbed album and an overlay, at 60 frames a second with the game's content and look.</summary>
internal sealed class ShowcaseWorld
{
    private static readonly Lazy<GameContent> Content = new(() => FixtureContent.Load());

    public ShowcaseWorld()
    {
        World = new UiWorld(1f / 60f);
        var content = Content.Value;
        Screens = UIShowcaseScreen.Build(new ScreenKit(World.Runtime, content.Palette), content.TransitionSettingsDelayed);
        World.Step(2);
    }

    public UiWorld World { get; }

    public UIShowcase Screens { get; }

    public static GameContent GameContent => Content.Value;

    public UIPopItem[] Items(UIObject owner) =>
        UITransitionSettings.GetComponents<UIPopItem>(owner).ToArray();

    /// <summary>Steps until nothing is in transition.</summary>
    public void Settle(string what) =>
        World.Sim.RunUntil(what, () => UIActivityTransition.routine is not { IsRunning: true } && Calm(Screens.Home) && Calm(Screens.Details) && Calm(Screens.Notice) && Calm(Screens.Tabs) && Screens.Pages.All(Calm), 300);

    public void Click(string button) => World.Click(Screens.Button(button));

    private static bool Calm(UIObject o) => !o.Transition.IsRunning;
}
