/*
 * Builds the showcase's object tree in one pass and returns its main parts as a UIShowcase. Build
 * makes the home form with its tabs and album, then the details form and the notice, and last the
 * triggers that open them, since a trigger needs the forms it points to. Form, Page and ScrollPage
 * create the containers and give each the same transition settings for showing and hiding, while
 * Pop marks the elements that animate separately. Once built, navigation runs through the trigger
 * components and the bookmark history, not through code here.
 */
using Brindlecove.UI;
using Brindlecove.UI.Events;
using Brindlecove.UI.Management;
using Brindlecove.UI.Testing;
using Engine.Runtime;
using Engine.UI;

namespace Game.UI.Dev;

/// <summary>
/// A developer scene that shows the screen framework at work, navigating with no code of its own: a home form
/// with a tabbed album of three pages, a details form and an overlay notice, all wired by trigger components.
/// Items pop in one after another and leave in reverse; the back key and the back buttons go back through the
/// history; the notice's backdrop catches presses; the worlds page scrolls a strip of cards that snaps to the
/// nearest card and focuses on a card when it is pressed. Tests and the benchmark use the same layout.
/// </summary>
public static class UIShowcaseScreen
{
    public const string SceneName = "UI Showcase";

    /// <summary>
    /// Tab i, Cards[i] and pages[i] belong together by index, so a new name needs a row in Cards at
    /// the same position, or Build runs past the end of that array.
    /// </summary>
    private static readonly string[] TabNames = ["Loadout", "Heroes", "Worlds"];

    private static readonly string[][] Cards =
    [
        ["Weapon", "Armor", "Gadget"],
        ["Scout", "Warden", "Tinker"],
        ["Moss Caves", "Ash Peaks", "Deep Tide", "Glass Dunes", "Iron Wood", "Sky Vault"],
    ];

    /// <summary>
    /// Button object names must stay unique under this canvas: UIShowcase.Button finds them with
    /// Single, which throws on a duplicate or a missing name.
    /// </summary>
    public static UIShowcase Build(ScreenKit kit, UITransitionSettings settings)
    {
        var ui = kit.Builder;
        var canvas = kit.Screen("UI Showcase Canvas");

        var home = Form(ui, canvas, "Home", settings, visibleOnStart: true);
        var header = ui.Panel(home, "Header", Placement.TopBand(96f, 32f, 64f, 64f));
        Pop(header);
        ui.Label(header, "Title", "HANGAR", Placement.Stretch(32f, 0f, 32f, 0f), 40f, Alignment.MiddleLeft);
        var hint = ui.Label(header, "Hint", "Tabs switch pages. Esc goes back.", Placement.Stretch(32f, 0f, 32f, 0f), 20f, Alignment.MiddleRight);
        hint.color = kit.Palette.MutedText;

        var tabRow = ui.Row(home, "Tab Row", Placement.At(Alignment.TopCenter, 660f, 56f, 0f, 156f));
        tabRow.controlChildWidth = true;
        Pop(tabRow);

        // The album is created before its pages because they are parented to it. Its insets clear
        // the neighbours: the tab row ends at 156 + 56 = 212, 24 above the album's top at 236, and
        // the footer reaches 40 + 64 = 104 from the bottom, 28 below the album's edge at 132.
        var album = ui.Group(home, "Tabs Album", Placement.Stretch(64f, 236f, 64f, 132f)).SceneObject.AddComponent(new UIPageAlbum
        {
            visibleOnStart = true,
            settingsVisible = settings,
            settingsInvisible = settings,
        });
        var pages = new UIPage[TabNames.Length];
        for (var i = 0; i < pages.Length; i++)
        {
            // Index 2, Worlds, has six cards and gets the scrolling strip; the other two have
            // three cards each, which share the page's width.
            pages[i] = i == 2 ? ScrollPage(kit, album, TabNames[i], Cards[i], settings) : Page(kit, album, TabNames[i], Cards[i], settings);
            var tab = kit.SecondaryButton(tabRow, "Tab " + TabNames[i], TabNames[i], Placement.Fill());
            tab.SceneObject.AddComponent(new LayoutElement { flexibleWidth = 1f });
            // Each tab's trigger names just its own page, which is why the page is built before
            // the tab within the same pass.
            tab.SceneObject.AddComponent(new EventObjectTrigger { type = EventObjectTrigger.EType.Page, pages = [pages[i]] });
        }

        // The array is handed over after the loop has filled every slot; the first page, Loadout,
        // is the default.
        album.pages = pages;
        album.defaultPage = pages[0];

        var footer = ui.Group(home, "Footer", Placement.BottomBand(64f, 40f, 64f, 64f));
        Pop(footer);
        var toDetails = kit.PrimaryButton(footer, "Open Details", "Details", Placement.At(Alignment.MiddleLeft, 260f, 60f));
        var toNotice = kit.SecondaryButton(footer, "Open Notice", "Notice", Placement.At(Alignment.MiddleRight, 260f, 60f));

        var details = Form(ui, canvas, "Details", settings, visibleOnStart: false);
        var sheet = ui.Panel(details, "Sheet", Placement.Center(760f, 470f));
        Pop(sheet);
        ui.Label(sheet, "Title", "DETAILS", Placement.TopBand(56f, 32f, 48f, 48f), 36f, Alignment.MiddleCenter);
        string[] stats = ["Power   128", "Armor   64", "Speed   7.5"];
        for (var i = 0; i < stats.Length; i++)
        {
            // Rows sit at -70, 2 and 74 from the centre, with y growing downward; at 56 high they
            // leave gaps of 16. They are children of the form rather than of the sheet, so each is
            // a pop item beside the sheet, and being added after it they draw over it.
            var row = ui.Image(details, "Stat " + (i + 1), Placement.Center(600f, 56f, 0f, -70f + (i * 72f)), kit.Palette.Secondary, 14f);
            row.raycastTarget = false;
            Pop(row);
            ui.Label(row, "Label", stats[i], Placement.Stretch(24f, 0f, 24f, 0f), 24f, Alignment.MiddleLeft);
        }

        var back = kit.SecondaryButton(details, "Details Back", "Back", Placement.Center(240f, 56f, 0f, 170f));
        Pop(back);
        // Goes back one step in the history, which works because the trigger that opens this form
        // sets bookmark.
        back.SceneObject.AddComponent(new EventObjectTrigger { type = EventObjectTrigger.EType.PopBookmark });

        var notice = NoticeForm(kit, canvas, settings);

        // Details is listed alone and so takes the place of home, while the notice's trigger below
        // lists home too, because the overlay is meant to be seen over it.
        toDetails.SceneObject.AddComponent(new EventObjectTrigger { type = EventObjectTrigger.EType.Form, forms = [details], bookmark = true });
        toNotice.SceneObject.AddComponent(new EventObjectTrigger { type = EventObjectTrigger.EType.Form, forms = [home, notice], bookmark = true });

        // The back system and the test runner live on an object of their own, apart from the
        // canvas and its forms, so hiding a form does not touch them.
        var services = canvas.Runtime.CreateObject("UI Showcase Services");
        var backSystem = services.AddComponent(new UIBackSystem());
        var runner = services.AddComponent(new UITestRunner());
        return new UIShowcase(canvas, home, details, notice, album, pages, backSystem, runner);
    }

    private static UIShowcaseForm NoticeForm(ScreenKit kit, Canvas canvas, UITransitionSettings settings)
    {
        var ui = kit.Builder;
        var notice = Form(ui, canvas, "Notice", settings, visibleOnStart: false);
        notice.type = EFormType.Overlay;
        // A nested canvas with its own sort order of 10 lifts the notice above the other forms,
        // whatever their order under the main canvas.
        notice.SceneObject.AddComponent(new Canvas { overrideSorting = true, sortOrder = 10 });
        var dim = ui.Image(notice, "Dim", Placement.Fill(), kit.Palette.Overlay);
        // The dim image is shading and takes no presses itself.
        dim.raycastTarget = false;
        Pop(dim);
        var card = ui.Panel(notice, "Card", Placement.Center(560f, 300f));
        Pop(card);
        ui.Label(card, "Title", "NOTICE", Placement.TopBand(50f, 32f, 40f, 40f), 34f, Alignment.MiddleCenter);
        var text = ui.Label(card, "Text", "An overlay over the home form. Its backdrop catches presses.", Placement.Stretch(48f, 100f, 48f, 100f), 22f, Alignment.TopCenter);
        text.color = kit.Palette.MutedText;
        var close = kit.PrimaryButton(card, "Notice Close", "Close", Placement.At(Alignment.BottomCenter, 220f, 56f, 0f, -28f));
        close.SceneObject.AddComponent(new EventObjectTrigger { type = EventObjectTrigger.EType.PopBookmark });
        return notice;
    }

    /// <summary>
    /// Makes a form that fills the canvas. Home alone passes true for visibleOnStart; the other two
    /// wait for a trigger.
    /// </summary>
    private static UIShowcaseForm Form(UiBuilder ui, Canvas canvas, string name, UITransitionSettings settings, bool visibleOnStart) =>
        ui.Group(canvas, name, Placement.Fill()).SceneObject.AddComponent(new UIShowcaseForm
        {
            visibleOnStart = visibleOnStart,
            settingsVisible = settings,
            settingsInvisible = settings,
        });

    /// <summary>
    /// Builds a page whose cards share the row evenly: the row controls child widths and each card
    /// has the same flexibleWidth of 1, so three cards take a third each, less the spacing.
    /// </summary>
    private static UIPage Page(ScreenKit kit, UIPageAlbum album, string name, string[] cards, UITransitionSettings settings)
    {
        var ui = kit.Builder;
        var page = ui.Group(album, "Page " + name, Placement.Fill()).SceneObject.AddComponent(new UIPage
        {
            settingsVisible = settings,
            settingsInvisible = settings,
        });
        var row = ui.Row(page, "Cards", Placement.Fill(), spacing: 32f);
        row.controlChildWidth = true;
        for (var i = 0; i < cards.Length; i++)
        {
            var card = ui.Panel(row, "Card " + cards[i], Placement.Fill());
            card.raycastTarget = false;
            card.SceneObject.AddComponent(new LayoutElement { flexibleWidth = 1f });
            Pop(card);
            // The radius of 60 is half the 120 side, so the swatch is a circle; the first card's
            // is in the accent colour. It spans 48 to 168 from the card's top, leaving 28 before
            // the name at 196.
            var swatch = ui.Image(card, "Swatch", Placement.At(Alignment.TopCenter, 120f, 120f, 0f, 48f), i == 0 ? kit.Palette.Accent : kit.Palette.Secondary, 60f);
            swatch.raycastTarget = false;
            ui.Label(card, "Name", cards[i], Placement.At(Alignment.TopCenter, 320f, 40f, 0f, 196f), 28f, Alignment.MiddleCenter);
            var sub = ui.Label(card, "Caption", name + " " + (i + 1), Placement.At(Alignment.TopCenter, 320f, 30f, 0f, 240f), 20f, Alignment.MiddleCenter);
            sub.color = kit.Palette.MutedText;
        }

        return page;
    }

    /// <summary>
    /// Builds a page with a masked window and a row wider than its cards, which the scroll
    /// component moves sideways inside it.
    /// </summary>
    private static UIPage ScrollPage(ScreenKit kit, UIPageAlbum album, string name, string[] cards, UITransitionSettings settings)
    {
        const float cardWidth = 300f;
        const float spacing = 24f;
        var ui = kit.Builder;
        var page = ui.Group(album, "Page " + name, Placement.Fill()).SceneObject.AddComponent(new UIPage
        {
            settingsVisible = settings,
            settingsInvisible = settings,
        });
        var view = ui.Panel(page, "Strip", Placement.Fill());
        Pop(view);
        view.SceneObject.AddComponent(new RectMask());
        // One gap between neighbours plus one at each end gives Length + 1 gaps: for six cards, 6
        // * 300 + 7 * 24 = 1968. The row's height of 300 follows the same way, 252 for a card plus
        // 24 above and below. Changing the padding or the spacing alone would break this sum.
        var width = (cards.Length * cardWidth) + ((cards.Length + 1) * spacing);
        var row = ui.Row(view, "Content", Placement.At(Alignment.MiddleLeft, width, 300f), new Padding(spacing), spacing);
        var scroll = view.SceneObject.AddComponent(new UIScrollRect
        {
            content = RectTransform.GetOrAdd(row.SceneObject),
            vertical = false,
            autoFocus = true,
        });
        for (var i = 0; i < cards.Length; i++)
        {
            var card = kit.SecondaryButton(row, "World " + cards[i], cards[i], Placement.At(Alignment.TopLeft, cardWidth, 252f));
            // Cards at even indexes take the secondary colour and those at odd ones the panel
            // colour, so neighbours stay distinct; a button whose graphic is not an Image keeps
            // its own look.
            if (card.targetGraphic is Image image)
            {
                image.color = i % 2 == 0 ? kit.Palette.Secondary : kit.Palette.Panel;
                image.outlineColor = kit.Palette.PanelOutline;
            }

            // A press on the card asks this page's scroll component to focus on that card, so
            // scroll has to exist before the loop.
            card.SceneObject.AddComponent(new EventScrollRectFocus { scrollRect = scroll, focusObj = card.rectTransform });
        }

        return page;
    }

    /// <summary>
    /// Marks one element to pop in and out on its own. Labels are not passed here; they move with
    /// the panel, image or row that holds them.
    /// </summary>
    private static void Pop(Component c) => c.SceneObject.AddComponent(new UIPopItem());
}
