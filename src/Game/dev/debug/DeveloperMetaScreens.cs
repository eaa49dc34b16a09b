/*
 * Builds the developer form of the meta scene entirely in code and wires its parts together.
 * `Build` creates the canvas, the button and the form, asks one method per page for its content,
 * and then connects the tabs, the close button and the goals button. The pages share a layout of
 * three equal columns, made by `ListColumn` or `TextColumn` and placed by `Third`. Selectors
 * receive their entries as template functions, which they can call with a parent to create a row.
 * The form is left inactive at the end, once its references are set.
 */
using System.Numerics;
using _Wickerby.Scripts.Core;
using _Wickerby.Scripts.Core.Player;
using _Wickerby.Scripts.Meta.Data;
using _Wickerby.Scripts.Meta.UI.Playtest;
using Brindlecove.UI;
using Brindlecove.UI.Events;
using Engine.Content;
using Engine.Runtime;
using Engine.UI;
using Game.UI;

namespace _Wickerby.Scripts.Meta.DevPanel;

/// <summary>
/// What the meta scene shows with the developer switch: a small "Dev" button at the top, between the campaign's
/// name and the wallet, which opens the debug form. The form has three pages behind tabs: the run launcher
/// (worlds, heroes, weapons, launch), the game state (presets, the campaign picker, the meta debug buttons and the
/// goals panel) and the notification centre.
/// </summary>
public static class DeveloperMetaScreens
{
    public const string CanvasName = "Developer Canvas";
    public const string DevButtonName = "Dev Button";
    public const string CloseButtonName = "Debug Close";
    public const string LaunchButtonName = "Launch Run";
    public const string TutorialStateButtonName = "Store Tutorial State";
    public const string ReloadButtonName = "Reload Meta";
    public const string CopyStateButtonName = "Copy State";
    public const string GoalsPanelButtonName = "Open Goals Panel";
    public const string LoadingOverlayName = "Loading Overlay";
    public const string MetaDebugTrackingName = "MetaDebug";

    /// <summary>
    /// Matched by index with the `pages` array in `Build`, so a name added, removed or moved here
    /// needs the same change there. The loop runs over the pages, so a missing name would throw.
    /// </summary>
    public static readonly string[] TabNames = ["Run launcher", "Game state", "Notifications"];

    /// <summary>
    /// Derived from the visible tab text, so page 0 gives "Debug Tab Run launcher" and renaming a
    /// tab also renames its scene object.
    /// </summary>
    public static string TabButtonName(int page) => "Debug Tab " + TabNames[page];

    private const float EntryHeight = 38f;

    /// <summary>Builds the button and the form (inactive until opened) on a canvas above the meta screens and the goals panel.</summary>
    public static UIFormDebug Build(ScreenKit kit, ContentSet content, UITransitionSettings transitions, SceneObject? goalsPanelCanvas)
    {
        var ui = kit.Builder;
        var canvas = ui.Canvas(CanvasName, sortOrder: 65);

        // The button first: the open form covers it, and its own close button closes it.
        var dev = kit.SecondaryButton(canvas, DevButtonName, "Dev", Placement.At(Alignment.TopLeft, 84f, 44f, 472f, 36f));
        var devButton = dev.SceneObject.AddComponent(new UIDevButton { goalsPanelCanvas = goalsPanelCanvas });
        // The close button further down calls this same handler, so opening and closing both go
        // through `UIDevButton`. Its `form` is assigned only after the pages exist, which is still
        // before anyone can click.
        dev.onClick.AddListener(devButton.OnButtonDown);
        var formRoot = ui.Group(canvas, "UIFormDebug", Placement.Fill());
        // One settings object serves both showing and hiding, here and on each page, so a change
        // to it affects both directions.
        var form = formRoot.SceneObject.AddComponent(new UIFormDebug { settingsVisible = transitions, settingsInvisible = transitions });
        // Added before the panel and filling the whole form, so it lies behind the panel and over
        // the screens below this canvas.
        ui.Image(formRoot, "Dim", Placement.Fill(), kit.Palette.Overlay);
        var panel = ui.Panel(formRoot, "Panel", Placement.Stretch(32f, 24f, 32f, 24f));
        panel.SceneObject.AddComponent(new UIPopItem());
        var title = ui.Label(panel, "Title", "Developer", Placement.At(Alignment.TopLeft, 240f, 48f, 28f, 16f), 30f, Alignment.MiddleLeft);
        title.color = kit.Palette.Accent;

        var tabs = ui.Row(panel, "Tabs", Placement.TopBand(48f, 16f, 250f, 196f), spacing: 12f);
        // Lets the row set the width of the tabs; together with the equal `flexibleWidth` of 1 on
        // each, they share the band evenly whatever the length of their text.
        tabs.controlChildWidth = true;
        var album = ui.Group(panel, "Pages", Placement.Stretch(28f, 80f, 28f, 24f));
        // The order here decides which tab opens which page, and the first entry is also the
        // form's default page.
        UIPage[] pages =
        [
            LauncherPage(kit, album, content, transitions),
            StatePage(kit, album, content, transitions, out var goalsButton),
            NotificationsPage(kit, album, transitions),
        ];
        for (var i = 0; i < pages.Length; i++)
        {
            var tab = kit.SecondaryButton(tabs, TabButtonName(i), TabNames[i], Placement.Fill());
            // Relies on the kit naming a button's text child "Label". `Entry` relies on it too, so
            // renaming that child in the kit would break both with a null reference.
            tab.SceneObject.FindChild("Label")!.GetComponent<Text>()!.fontSize = 20f;
            tab.SceneObject.AddComponent(new LayoutElement { flexibleWidth = 1f });
            // Each tab carries a trigger naming just its own page, so the tabs need no click
            // handler here.
            tab.SceneObject.AddComponent(new EventObjectTrigger { type = EventObjectTrigger.EType.Page, pages = [pages[i]] });
        }

        form.pages = pages;
        form.defaultPage = pages[0];

        devButton.form = form;
        var close = kit.SecondaryButton(panel, CloseButtonName, "Close", Placement.At(Alignment.TopRight, 140f, 48f, -28f, 16f));
        close.onClick.AddListener(devButton.OnButtonDown);
        // Without a goals canvas there is nothing to open, so the button is hidden rather than
        // left visible and dead. Only the other case attaches a listener.
        if (goalsPanelCanvas is null)
            goalsButton.SceneObject.SetActive(false);
        else
            goalsButton.onClick.AddListener(devButton.OpenGoalsPanel);

        // Nothing in the form starts before it is first opened: the launcher picks its first world then.
        formRoot.SceneObject.SetActive(false);
        return form;
    }

    private static UIPageDebugMain LauncherPage(ScreenKit kit, RectTransform album, ContentSet content, UITransitionSettings transitions)
    {
        var ui = kit.Builder;
        var page = Page<UIPageDebugMain>(ui, album, "UIPageDebugMain", transitions);
        // Index 0, 1 and 2 are the left, middle and right thirds. `ListColumn` hands back the
        // list's container and the label for the current pick, and the selector gets both.
        var worlds = ListColumn(kit, page, "Worlds", 0f, out var worldsContent, out var worldLabel);
        worlds.SceneObject.AddComponent(new UIWorldSelector
        {
            worlds = content.Single<WorldSettingsProviderCollection>(),
            worldElementTemplate = parent => WorldEntry(kit, parent, "World Entry"),
            content = worldsContent,
            selectedItemText = worldLabel,
        });
        var heroes = ListColumn(kit, page, "Heroes", 1f, out var heroesContent, out var heroLabel);
        heroes.SceneObject.AddComponent(new UICharacterSelector
        {
            characters = content.Single<PlayerCharacterConfigurationCollection>(),
            characterElementTemplate = parent => HeroEntry(kit, parent),
            content = heroesContent,
            selectedItemText = heroLabel,
        });
        var weaponsColumn = ListColumn(kit, page, "Weapons", 2f, out var weaponsContent, out var weaponLabel);
        // Created ahead of the weapon selector because the selector takes it as a reference. It
        // starts hidden, and its text is its child, so both show and hide together.
        var loading = ui.Image(page, LoadingOverlayName, Placement.Fill(), kit.Palette.Overlay, 20f);
        ui.Label(loading, "Text", "Loading the run...", Placement.Fill(), 32f, Alignment.MiddleCenter);
        loading.SceneObject.SetActive(false);
        // Kept in a variable because the launch button calls `LaunchCore` on this selector, which
        // also holds the loading overlay.
        var weapons = weaponsColumn.SceneObject.AddComponent(new UIWeaponSelector
        {
            weapons = content.Single<WeaponConfigurationCollection>(),
            weaponElementTemplate = parent => WeaponEntry(kit, parent),
            content = weaponsContent,
            selectedItemText = weaponLabel,
            loadingOverlay = loading.SceneObject,
        });
        // Sits in the 64 units that `ListColumn` leaves free under the lists. The band is 56 high
        // and keeps 300 clear on the right for the launch button, which is 260 wide.
        var hint = ui.Label(page, "Hint", "The picks go straight into the run configuration; its launch mode decides whether the loader keeps them.", Placement.BottomBand(56f, 0f, 0f, 300f), 17f, Alignment.MiddleLeft);
        hint.color = kit.Palette.MutedText;
        hint.wordWrap = true;
        kit.PrimaryButton(page, LaunchButtonName, "Launch run", Placement.At(Alignment.BottomRight, 260f, 56f), weapons.LaunchCore);
        // The hint and the launch button were added after the overlay and would be drawn over it,
        // so it is moved to the end to cover the whole page.
        loading.Transform.SetAsLastSibling();
        return page;
    }

    /// <summary>
    /// Hands the goals button back through `goalsButton` because its click depends on the goals
    /// canvas and the dev button, which `Build` knows and this method doesn't.
    /// </summary>
    private static UIPageMetaDebug StatePage(ScreenKit kit, RectTransform album, ContentSet content, UITransitionSettings transitions, out Button goalsButton)
    {
        var ui = kit.Builder;
        var page = Page<UIPageMetaDebug>(ui, album, "UIPageMetaDebug", transitions);
        // A meta page reports its screen when shown; a nameless one would be recorded as "".
        page.trackingName = MetaDebugTrackingName;
        var presets = ListColumn(kit, page, "Presets", 0f, out var presetsContent, out var presetLabel);
        // This column uses the line for the selected item as a fixed hint, and so the picker below
        // is given no label to update.
        presetLabel.text = "Stores one, then reloads";
        presets.SceneObject.AddComponent(new UIGameStatePicker
        {
            _rawGameStateProviderCollection = content.Single<RawGameStateProviderCollection>(),
            buttonTemplate = parent => PresetButton(kit, parent),
            content = presetsContent,
        });
        var campaigns = ListColumn(kit, page, "Campaign", 1f, out var campaignsContent, out var campaignLabel);
        campaigns.SceneObject.AddComponent(new UITempSelectCampaign
        {
            worldElementTemplate = parent => WorldEntry(kit, parent, "Campaign Entry"),
            content = campaignsContent,
            selectedItemText = campaignLabel,
        });
        // The third column holds plain action buttons instead of a picker. Its selected line is
        // discarded here and stays empty.
        ListColumn(kit, page, "Stored state", 2f, out var buttonsContent, out _);
        // The three handlers are methods of the page component itself, so the buttons act through
        // the page created above.
        ActionButton(kit, buttonsContent, TutorialStateButtonName, "Store tutorial state", page.OnSetTutorialGameStateButtonPressed);
        ActionButton(kit, buttonsContent, ReloadButtonName, "Reload meta", page.Reload);
        ActionButton(kit, buttonsContent, CopyStateButtonName, "Copy state to clipboard", page.CopyGameStateToClipboard);
        // Gets no handler here; `Build` either adds one or hides the button.
        goalsButton = ActionButton(kit, buttonsContent, GoalsPanelButtonName, "Goals panel", null);
        return page;
    }

    private static UIPageDebugNotifications NotificationsPage(ScreenKit kit, RectTransform album, UITransitionSettings transitions)
    {
        var ui = kit.Builder;
        var page = Page<UIPageDebugNotifications>(ui, album, "UIPageDebugNotifications", transitions);
        // The page component receives the three text bodies directly. They start empty, so what
        // they show has to be written through these fields.
        page.channelsText = TextColumn(kit, page, "Channels", 0f);
        page.scheduledText = TextColumn(kit, page, "Scheduled", 1f);
        page.displayedText = TextColumn(kit, page, "Displayed", 2f);
        return page;
    }

    /// <summary>
    /// Creates a page that fills the album, so the pages lie on top of one another and the form has
    /// to show one at a time.
    /// </summary>
    private static T Page<T>(UiBuilder ui, RectTransform album, string name, UITransitionSettings transitions)
        where T : UIPage, new() =>
        ui.Group(album, name, Placement.Fill()).SceneObject.AddComponent(new T { settingsVisible = transitions, settingsInvisible = transitions });

    // A third of the page: a header, the selected item's name under it and a list of entries.
    private static RectTransform ListColumn(ScreenKit kit, UIPage page, string header, float index, out RectTransform list, out Text selected)
    {
        var ui = kit.Builder;
        // Leaves 64 units free at the bottom in each list column, which the launcher fills with
        // its hint and launch button. The state page has the same gap with nothing in it.
        var column = ui.Group(page, header + " Column", Third(index, 64f));
        var head = ui.Label(column, "Header", header, Placement.TopBand(30f), 22f, Alignment.MiddleLeft);
        head.color = kit.Palette.MutedText;
        // Starts 32 down, just below the header's 30, and is 26 high, so it ends at 58. The list
        // begins at 66, which leaves 8 between them; changing one height means moving the others.
        selected = ui.Label(column, "Selected", "", Placement.TopBand(26f, 32f), 18f, Alignment.MiddleLeft);
        selected.color = kit.Palette.Accent;
        list = RectTransform.GetOrAdd(ui.Column(column, "Content", Placement.Stretch(0f, 66f, 0f, 0f), spacing: 6f).SceneObject);
        return column;
    }

    // The page's third at index 0, 1 or 2, a gap to its right, <paramref name="bottom"/> left free below it.
    private static Placement Third(float index, float bottom)
    {
        const float gap = 24f;
        // The anchors span one third of the page, the size is then cut by the gap, and moving the
        // centre left by half the gap keeps the left edge in place. On a page 900 wide, index 1
        // has the third from 300 to 600 and the column covers 300 to 576. The height is cut by
        // `bottom` in the same way, with half of it as the offset.
        return new Placement(new Vector2(index / 3f, 0f), new Vector2((index + 1f) / 3f, 1f), new Vector2(0.5f, 0.5f), new Vector2(-gap * 0.5f, -bottom * 0.5f), new Vector2(-gap, -bottom));
    }

    /// <summary>
    /// The read-only counterpart of `ListColumn`: it has no selected line, so the body starts at
    /// 40, and it runs to the bottom of the page because nothing is placed under it.
    /// </summary>
    private static Text TextColumn(ScreenKit kit, UIPage page, string header, float index)
    {
        var ui = kit.Builder;
        var column = ui.Group(page, header + " Column", Third(index, 0f));
        var head = ui.Label(column, "Header", header, Placement.TopBand(30f), 22f, Alignment.MiddleLeft);
        head.color = kit.Palette.MutedText;
        var body = ui.Label(column, "Text", "", Placement.Stretch(0f, 40f, 0f, 0f), 17f);
        // The text can be longer than a third of the page is wide, so it wraps within its column.
        body.wordWrap = true;
        return body;
    }

    // The list entries: a button whose label names the asset, which is how a test finds one.
    private static UIWorldElement WorldEntry(ScreenKit kit, Transform parent, string name)
    {
        // The element goes on the button's own object and holds both the button and its label.
        // Worlds and campaigns share this method, and only `name` tells their entries apart in the
        // scene.
        var button = Entry(kit, parent, name, out var label);
        return button.SceneObject.AddComponent(new UIWorldElement { weaponNameText = label, button = button });
    }

    private static UICharacterElement HeroEntry(ScreenKit kit, Transform parent)
    {
        var button = Entry(kit, parent, "Hero Entry", out var label);
        return button.SceneObject.AddComponent(new UICharacterElement { characterNameText = label, button = button });
    }

    private static UIWeaponElement WeaponEntry(ScreenKit kit, Transform parent)
    {
        var button = Entry(kit, parent, "Weapon Entry", out var label);
        // Makes room for the icon, which starts at 14 and is 22 wide, so it ends at 36 and the
        // text begins 8 further on. The label is also aligned left, since centred text would not
        // line up from row to row.
        RectTransform.GetOrAdd(label.SceneObject).offsetMin = new System.Numerics.Vector2(44f, 0f);
        label.alignment = Alignment.MiddleLeft;
        var icon = kit.Builder.Image(button, "Icon", Placement.At(Alignment.MiddleLeft, 22f, 22f, 14f), kit.Palette.Accent, 6f);
        // The icon lies over the button, and as a raycast target it could take clicks meant for
        // the row.
        icon.raycastTarget = false;
        return button.SceneObject.AddComponent(new UIWeaponElement { weaponIcon = icon, weaponNameText = label, button = button });
    }

    private static UIGameStateButton PresetButton(ScreenKit kit, Transform parent)
    {
        var button = Entry(kit, parent, "Preset", out var label);
        return button.SceneObject.AddComponent(new UIGameStateButton { nameText = label, button = button });
    }

    /// <summary>
    /// Shared base of the list rows: a button with an empty label. The caller passes the label to
    /// its element component, which is where the text has to come from.
    /// </summary>
    private static Button Entry(ScreenKit kit, Transform parent, string name, out Text label)
    {
        // The selectors pass a plain `Transform`, while the kit needs a `RectTransform`, so the
        // parent's is fetched, or added if it has none.
        var button = kit.SecondaryButton(RectTransform.GetOrAdd(parent.SceneObject), name, "", Placement.At(Alignment.TopLeft, 360f, EntryHeight));
        label = button.SceneObject.FindChild("Label")!.GetComponent<Text>()!;
        label.fontSize = 19f;
        return button;
    }

    /// <summary>
    /// A null `onClick` is allowed and creates a button whose listener is attached later, as the
    /// goals button needs.
    /// </summary>
    private static Button ActionButton(ScreenKit kit, RectTransform parent, string name, string text, Action? onClick)
    {
        return kit.SecondaryButton(parent, name, text, Placement.At(Alignment.TopLeft, 360f, 44f), onClick);
    }
}
