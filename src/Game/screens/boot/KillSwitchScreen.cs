/*
 * Builds the page component first and then the widgets it controls, handing it the header, message
 * and button texts through its fields. Those texts start empty, so the page shows no wording until
 * they are filled.
 */
using _Wickerby.Scripts.KillSwitch;
using Brindlecove.UI;
using Engine.UI;

namespace Game.UI.Boot;

/// <summary>Lays out the kill-switch page: a header, the message and one button, all filled from the record; the panel, then the button, pop in.</summary>
public static class KillSwitchScreen
{
    public static UIPageKillSwitch Build(ScreenKit kit, UITransitionSettings settings)
    {
        var ui = kit.Builder;
        var canvas = kit.Screen("Kill Switch Canvas");
        var root = ui.Group(canvas, "UIPageKillSwitch", Placement.Fill());
        // Must exist before the button is made, since the button's click handler is a method of
        // this page.
        var page = root.SceneObject.AddComponent(new UIPageKillSwitch { visibleOnStart = true, settingsVisible = settings, settingsInvisible = settings });

        var panel = ui.Panel(root, "Panel", Placement.Center(760f, 400f));
        panel.SceneObject.AddComponent(new UIPopItem());
        page.headerText = ui.Label(panel, "Header", "", Placement.TopBand(56f, 40f, 56f, 56f), 40f, Alignment.MiddleCenter);
        ui.Image(panel, "Underline", Placement.At(Alignment.TopCenter, 120f, 5f, 0f, 106f), kit.Palette.Danger, 2.5f);
        page.mainText = ui.Label(panel, "Main", "", Placement.Stretch(72f, 140f, 72f, 120f), 24f, Alignment.TopCenter);
        page.mainText.color = kit.Palette.MutedText;
        var button = kit.PrimaryButton(panel, "Button", "", Placement.At(Alignment.BottomCenter, 340f, 60f, 0f, -40f), page.OnButtonClicked);
        button.SceneObject.AddComponent(new UIPopItem());
        // The kit returns the button, not its text, so the text is looked up by the child name
        // "Label"; renaming that child would make this line throw.
        page.buttonText = button.SceneObject.FindChild("Label")!.GetComponent<Text>();

        VersionLabel.Build(kit, canvas);
        return page;
    }
}
