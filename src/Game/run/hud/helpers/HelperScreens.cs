/*
 * Builds the object tree of a helper screen from its settings. Template wraps Build in a callback;
 * Build makes the canvas, the dimmed screen, the panel and its two texts, then hands over to one
 * of three methods by the settings' kind. That method adds the remaining widgets and puts one
 * activity component on the root, giving it the activity id, the screen object and the widgets it
 * drives. The class keeps no state, so the activity's fields are the link between layout and
 * behaviour.
 */
using _Wickerby.Scripts.Core.Perks;
using Engine.Runtime;
using Engine.UI;

namespace Game.UI.Run;

/// <summary>
/// Lays out the three helper activity screens, each on a canvas of its own above the HUD and below the
/// perk-up choice, hidden until its helper is touched: a dimmed screen with a panel holding the title and
/// text of its settings, then the advertisement perk's icon, name, watch and exit buttons; the two-perk
/// choice's two cards; or the shop's close button. Each screen is a template, copied once by the run's
/// helper composition.
/// </summary>
public static class HelperScreens
{
    public const int SortOrder = 25;
    public const string WatchButtonName = "Watch Ad";
    public const string ExitButtonName = "Exit";
    public const string CloseButtonName = "Close";
    /// <summary>
    /// The trailing space matters: the card's index is appended, giving "Perk Card 0" and "Perk
    /// Card 1".
    /// </summary>
    public const string CardName = "Perk Card ";
    public const float PanelWidth = 640f;
    public const float PanelHeight = 440f;
    public const float CardWidth = 220f;
    public const float CardHeight = 260f;

    /// <summary>
    /// The settings are captured by reference, so Build reads their fields when the callback runs,
    /// not here.
    /// </summary>
    public static Template Template(ScreenKit kit, HelperScreenSettings settings) =>
        new(settings.name, root => Build(kit, root, settings));

    private static void Build(ScreenKit kit, SceneObject root, HelperScreenSettings settings)
    {
        EventSystem.FindOrCreate(root.Runtime);
        var canvas = root.AddComponent(new Canvas { sortOrder = SortOrder });
        var ui = kit.Builder;
        // Parent of everything visible, so switching this one object shows or hides the whole
        // screen.
        var screen = ui.Image(canvas, "Helper Screen", Placement.Fill(), kit.Palette.Overlay.WithAlpha(0.6f));
        var panel = ui.Panel(screen, "Panel", Placement.Center(PanelWidth, PanelHeight));
        ui.Label(panel, "Title", settings.title, Placement.TopBand(52f, 28f, 32f, 32f), 36f, Alignment.MiddleCenter);
        var text = ui.Label(panel, "Text", settings.text, Placement.TopBand(60f, 84f, 40f, 40f), 22f, Alignment.TopCenter);
        text.color = kit.Palette.MutedText;
        text.wordWrap = true;
        switch (settings.kind)
        {
            case HelperScreenKind.Ad:
                BuildAd(kit, root, screen, panel, settings);
                break;
            case HelperScreenKind.Health:
                BuildHealth(kit, root, screen, panel, settings);
                break;
            // Shop lands here, and so would a kind added to the enum without a case of its own.
            default:
                BuildShop(kit, root, screen, panel, settings);
                break;
        }

        // Only this child is switched off; the root, which carries the canvas and the activity, is
        // left as it is.
        screen.SceneObject.SetActive(false);
    }

    private static void BuildAd(ScreenKit kit, SceneObject root, Image screen, Image panel, HelperScreenSettings settings)
    {
        var ui = kit.Builder;
        // 60 is half the plate's side of 120, as 56 is of 112 and 66 of 132 in the other layouts;
        // change both together.
        var plate = ui.Image(panel, "Icon Plate", Placement.At(Alignment.TopCenter, 120f, 120f, 0f, 150f), kit.Palette.Background, 60f);
        plate.raycastTarget = false;
        var icon = ui.Group(plate, "Icon", Placement.Fill(20f)).SceneObject.AddComponent<UIShapeIcon>();
        // Left empty because the settings name no perk; the activity receives this label and the
        // icon.
        var name = ui.Label(panel, "Perk Name", "", Placement.TopBand(40f, 282f, 32f, 32f), 28f, Alignment.MiddleCenter);
        name.color = kit.Palette.Accent;
        var activity = root.AddComponent<UIHelperAdActivity>();
        activity._helperActivityId = settings.helperActivityId;
        activity.screen = screen.SceneObject;
        activity.perkRewardIcon = icon;
        activity.perkNameText = name;
        // Offsets of 130 either way with a width of 240 leave a gap of 20 between the buttons,
        // this one on the right.
        activity.watchButton = kit.PrimaryButton(panel, WatchButtonName, settings.confirmLabel, Placement.At(Alignment.BottomCenter, 240f, 60f, 130f, -28f));
        activity.exitButton = kit.SecondaryButton(panel, ExitButtonName, settings.cancelLabel, Placement.At(Alignment.BottomCenter, 240f, 60f, -130f, -28f));
    }

    private static void BuildHealth(ScreenKit kit, SceneObject root, Image screen, Image panel, HelperScreenSettings settings)
    {
        var ui = kit.Builder;
        var buttons = new UIPerkButton[2];
        for (var i = 0; i < 2; i++)
        {
            // Centres the pair: card 0 gets -0.5 * 260 = -130 and card 1 gets 130, leaving 40
            // between them.
            var x = (i - 0.5f) * (CardWidth + 40f);
            var card = ui.Button(panel, CardName + i, "", Placement.At(Alignment.BottomCenter, CardWidth, CardHeight, x, -32f));
            // A card whose target graphic is missing or not an Image keeps its default look.
            if (card.targetGraphic is Image image)
            {
                image.color = kit.Palette.Background;
                image.cornerRadius = 22f;
            }

            var plate = ui.Image(card, "Icon Plate", Placement.At(Alignment.TopCenter, 112f, 112f, 0f, 30f), kit.Palette.Panel, 56f);
            // The plate covers part of the card, so it must leave pointer hits to the button
            // beneath.
            plate.raycastTarget = false;
            var perk = card.SceneObject.AddComponent<UIPerkButton>();
            perk.icon = ui.Group(plate, "Icon", Placement.Fill(18f)).SceneObject.AddComponent<UIShapeIcon>();
            perk.nameText = ui.Label(card, "Name", "", Placement.BottomBand(84f, 20f, 12f, 12f), 24f, Alignment.MiddleCenter);
            perk.button = card;
            // No perk is on the card yet, so it cannot be pressed until something sets this true.
            card.interactable = false;
            buttons[i] = perk;
        }

        var activity = root.AddComponent<UIHelperHealth>();
        activity._helperActivityId = settings.helperActivityId;
        activity.screen = screen.SceneObject;
        // Index 0 is the left card, index 1 the right.
        activity._button1 = buttons[0];
        activity._button2 = buttons[1];
    }

    private static void BuildShop(ScreenKit kit, SceneObject root, Image screen, Image panel, HelperScreenSettings settings)
    {
        var ui = kit.Builder;
        var plate = ui.Image(panel, "Icon Plate", Placement.At(Alignment.TopCenter, 132f, 132f, 0f, 160f), kit.Palette.Background, 66f);
        plate.raycastTarget = false;
        // Unlike the perk icons, this one is known from the settings, so it is set at creation; it
        // may be null.
        ui.Group(plate, "Icon", Placement.Fill(24f)).SceneObject.AddComponent(new UIShapeIcon { icon = settings.icon });
        var activity = root.AddComponent<UIHelperShopActivity>();
        activity._helperActivityId = settings.helperActivityId;
        activity.screen = screen.SceneObject;
        activity.closeButton = kit.PrimaryButton(panel, CloseButtonName, settings.confirmLabel, Placement.At(Alignment.BottomCenter, 240f, 60f, 0f, -28f));
    }
}
