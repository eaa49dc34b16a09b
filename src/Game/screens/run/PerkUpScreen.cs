/*
 * Builds the perk choice in code and returns the controller that runs it. Build makes the canvas
 * and dimmed screen, then three cards whose icon, name and button go into parallel arrays, and
 * last a separate object carrying the controller and its two directors. The screen is hidden at
 * the end, and the buttons start out not interactable.
 */
using _Wickerby.Scripts.Core.Perks;
using Engine.Rendering;
using Engine.Runtime;
using Engine.Sequencing;
using Engine.UI;

namespace Game.UI.Run;

/// <summary>
/// Lays out the perk-up choice: a dimmed screen with three cards side by side, each an icon, the perk's name
/// and its press (buttons "Perk Button 0" to "Perk Button 2"), hidden until a perk-up shows it; and the
/// controller with its intro and outro directors.
/// </summary>
public static class PerkUpScreen
{
    public const string CanvasName = "Perk Up Canvas";
    public const string ButtonName = "Perk Button ";
    public const float CardWidth = 240f;
    public const float CardHeight = 320f;
    public const float CardGap = 36f;

    public static PlayerPerkUpController Build(ScreenKit kit)
    {
        var ui = kit.Builder;
        var canvas = ui.Canvas(CanvasName, 30);
        var screen = ui.Image(canvas, "Perk Up Screen", Placement.Fill(), kit.Palette.Overlay.WithAlpha(0.6f));
        ui.Label(screen, "Title", "Choose a perk", Placement.TopBand(64f, 56f, 32f, 32f), 40f, Alignment.MiddleCenter);
        var images = new UIShapeIcon[3];
        var names = new Text[3];
        var buttons = new Button[3];
        for (var i = 0; i < 3; i++)
        {
            // Centres the row on the middle card: with a width of 240 and a gap of 36 the step is
            // 276, giving x of -276, 0 and 276.
            var x = (i - 1) * (CardWidth + CardGap);
            var button = ui.Button(screen, ButtonName + i, "", Placement.Center(CardWidth, CardHeight, x, 24f));
            var card = button.SceneObject.GetComponent<Image>()!;
            card.color = kit.Palette.Panel;
            card.cornerRadius = 24f;
            var iconPlate = ui.Image(button, "Icon Plate", Placement.At(Alignment.TopCenter, 132f, 132f, 0f, 36f), kit.Palette.Background, 66f);
            // The plate lies over the button, so it must not catch the pointer meant for the
            // press.
            iconPlate.raycastTarget = false;
            images[i] = ui.Group(iconPlate, "Icon", Placement.Fill(22f)).SceneObject.AddComponent<UIShapeIcon>();
            names[i] = ui.Label(button, "Name", "", Placement.BottomBand(96f, 48f, 16f, 16f), 26f, Alignment.MiddleCenter);
            button.interactable = false;
            buttons[i] = button;
        }

        // The controller sits on its own object outside the canvas, so hiding the screen does not
        // deactivate it or its directors.
        var root = canvas.Runtime.CreateObject("Perk Up");
        var controller = root.AddComponent<PlayerPerkUpController>();
        controller._perkupIntroDirector = Director(root, PerkUpTimelines.Intro);
        controller._perkupOutroDirector = Director(root, PerkUpTimelines.Outro);
        // This is the dimmed screen object, not the Canvas that holds it.
        controller.canvas = screen.SceneObject;
        // The three arrays share one index: entry i of each belongs to the same card.
        controller.perkImages = images;
        controller.perkNamesText = names;
        controller.perkButtons = buttons;
        screen.SceneObject.SetActive(false);
        return controller;
    }

    /// <summary>
    /// The name serves twice, as the child object's name and as the key from which PerkUpTimelines
    /// builds the timeline.
    /// </summary>
    private static PlayableDirector Director(SceneObject root, string name)
    {
        var o = root.Runtime.CreateObject(name, root.Transform);
        var director = o.AddComponent<PlayableDirector>();
        director.PlayableAsset = PerkUpTimelines.Build(name);
        return director;
    }
}
