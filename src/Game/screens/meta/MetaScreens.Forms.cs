/*
 * Builds three overlay forms in code and hands each back with its component wired to its texts,
 * buttons and pages. The builders follow one path: a full-size group on the canvas, a nested
 * Canvas with its own sort order, the form component, then the visible parts, whose buttons call
 * methods on the form or page made before them. The sort orders are 15 for the chooser, 22 for the
 * buy-more form and 40 for the notice, so a notice lies above the other two. Choice and
 * BuyMorePage build the parts that occur more than once.
 */
using _Wickerby.Scripts.Meta.Items;
using _Wickerby.Scripts.Meta.UI;
using Brindlecove.UI;
using Engine.Runtime;
using Engine.UI;
using Game.EffectSystem;

namespace Game.UI.Meta;

// The small forms over the meta frame: the slot chooser, the buy-more pages of a currency that runs short,
// and the floating notice.
public static partial class MetaScreens
{
    public const string SlotChooserCancelButtonName = "Slot Chooser Cancel Button";

    /// <summary>
    /// The choice buttons take their names from this method, so a lookup for InventorySlot.Gadget1
    /// must ask for "Choose Gadget1"; the name follows the enum and not the label on the button.
    /// </summary>
    public static string SlotChoiceName(InventorySlot slot) => "Choose " + slot;

    private static UIFormLoadoutSelectTrinketSlot SlotChooser(ScreenKit kit, Canvas canvas, Sources sources)
    {
        var ui = kit.Builder;
        var texts = sources.Settings.texts;
        var root = ui.Group(canvas, "UIFormLoadoutSelectTrinketSlot", Placement.Fill());
        root.SceneObject.AddComponent(new Canvas { overrideSorting = true, sortOrder = 15 });
        var form = root.SceneObject.AddComponent(new UIFormLoadoutSelectTrinketSlot { type = EFormType.Overlay, settingsVisible = sources.Transitions, settingsInvisible = sources.Transitions });
        ui.Image(root, "Dim", Placement.Fill(), kit.Palette.Overlay);
        var panel = ui.Panel(root, "Panel", Placement.Center(640f, 360f));
        panel.SceneObject.AddComponent(new UIPopItem());
        ui.Label(panel, "Title", texts.chooseSlotTitle, Placement.TopBand(52f, 32f, 48f, 48f), 36f, Alignment.MiddleCenter);
        var body = Caption(kit, panel, "Body", texts.chooseSlotBody, Placement.Stretch(56f, 96f, 56f, 190f), 21f, Alignment.TopCenter);
        body.wordWrap = true;
        Choice(kit, panel, form, InventorySlot.Gadget1, texts.gadget1, -130f);
        Choice(kit, panel, form, InventorySlot.Gadget2, texts.gadget2, 130f);
        kit.SecondaryButton(panel, SlotChooserCancelButtonName, texts.cancel, Placement.At(Alignment.BottomCenter, 200f, 52f, 0f, -28f), form.Close);
        return form;
    }

    private static void Choice(ScreenKit kit, Image panel, UIFormLoadoutSelectTrinketSlot form, InventorySlot slot, string label, float x)
    {
        // With a width of 220 and x at -130 or 130, the buttons span -240 to -20 and 20 to 240
        // around the centre, which leaves a gap of 40 in the 640-wide panel.
        var button = kit.PrimaryButton(panel, SlotChoiceName(slot), label, Placement.At(Alignment.TopCenter, 220f, 72f, x, 184f));
        var selector = button.SceneObject.AddComponent(new UISlotSelector { formLoadoutSelectTrinketSlot = form, slot = slot });
        button.onClick.AddListener(selector.OnClick);
    }

    private static UIFormNotEnoughCurrency NotEnoughCurrencyForm(ScreenKit kit, Canvas canvas, Sources sources)
    {
        var ui = kit.Builder;
        var root = ui.Group(canvas, "UIFormNotEnoughCurrency", Placement.Fill());
        root.SceneObject.AddComponent(new Canvas { overrideSorting = true, sortOrder = 22 });
        var form = root.SceneObject.AddComponent(new UIFormNotEnoughCurrency { type = EFormType.Overlay, settingsVisible = sources.Transitions, settingsInvisible = sources.Transitions });
        var pages = new List<UIPage>();
        foreach (var shortId in new[] { "coins", "gems" })
        {
            // The identifier lookup comes first, then a search by the id's name. When both find
            // nothing the currency is skipped, and the form has no page of its own for it.
            if ((sources.Currencies.GetFromIdentifier(shortId) ?? Array.Find(sources.Currencies.currencyConfigs, c => c.CurrencyId.name == shortId)) is not { } config)
                continue;
            UIBuyMoreCurrencyPage page = shortId == "coins" ? new UIPageBuyMoreCoins() : new UIBuyMoreCurrencyPage();
            page._currencyId = config.CurrencyId;
            pages.Add(BuyMorePage(kit, root, page, "Buy More " + shortId, sources.CurrencyIcons.Get(config.CurrencyId), Title(sources, config.CurrencyId.name), sources));
        }

        // Has no currency id and no icon, and its title names just "currency". It is set as
        // fallbackPage and also added to pages, so the list is never empty, even when both lookups
        // above fail.
        var fallback = BuyMorePage(kit, root, new UIBuyMoreCurrencyPage(), "Buy More", null, Title(sources, "currency"), sources);
        form.fallbackPage = fallback;
        pages.Add(fallback);
        form.pages = [.. pages];
        return form;
    }

    /// <summary>
    /// Hyphens become spaces before the name goes into the format, so "hero-parts" would read "hero
    /// parts".
    /// </summary>
    private static string Title(Sources sources, string currency) =>
        string.Format(DisplayCulture.Culture, sources.Settings.texts.notEnoughTitle, currency.Replace('-', ' '));

    /// <summary>
    /// The caller creates the page object, so coins can have their own subclass while the layout
    /// stays shared. The name also prefixes the two buttons: "Buy More coins" gives "Buy More coins
    /// Close" and "Buy More coins Shop".
    /// </summary>
    private static UIBuyMoreCurrencyPage BuyMorePage(ScreenKit kit, RectTransform root, UIBuyMoreCurrencyPage page, string name, _Wickerby.Scripts.Meta.Data.Currency.UICurrencyData? icon, string title, Sources sources)
    {
        var ui = kit.Builder;
        var texts = sources.Settings.texts;
        var rect = ui.Group(root, name, Placement.Fill());
        page.settingsVisible = sources.Transitions;
        page.settingsInvisible = sources.Transitions;
        rect.SceneObject.AddComponent(page);
        ui.Image(rect, "Dim", Placement.Fill(), kit.Palette.Overlay);
        var panel = ui.Panel(rect, "Panel", Placement.Center(600f, 340f));
        panel.SceneObject.AddComponent(new UIPopItem());
        CurrencyIcon(kit, panel, Placement.At(Alignment.TopCenter, 56f, 56f, 0f, 28f), 24f).Show(icon);
        ui.Label(panel, "Title", title, Placement.TopBand(48f, 96f, 40f, 40f), 32f, Alignment.MiddleCenter);
        var body = Caption(kit, panel, "Body", texts.notEnoughBody, Placement.Stretch(56f, 152f, 56f, 110f), 21f, Alignment.TopCenter);
        body.wordWrap = true;
        kit.SecondaryButton(panel, name + " Close", texts.close, Placement.At(Alignment.BottomCenter, 200f, 56f, -115f, -28f), page.OnExitButtonPressed);
        kit.PrimaryButton(panel, name + " Shop", texts.shop, Placement.At(Alignment.BottomCenter, 200f, 56f, 115f, -28f), page.OnShopButtonPressed);
        return page;
    }

    private static UIFormNotifyText NotifyForm(ScreenKit kit, Canvas canvas, Sources sources)
    {
        var ui = kit.Builder;
        var root = ui.Group(canvas, "UIFormNotifyText", Placement.Fill());
        root.SceneObject.AddComponent(new Canvas { overrideSorting = true, sortOrder = 40 });
        var form = root.SceneObject.AddComponent(new UIFormNotifyText { type = EFormType.Overlay, settingsVisible = sources.Transitions, settingsInvisible = sources.Transitions });
        var chip = ui.Image(root, "Notify Text", Placement.At(Alignment.TopCenter, 320f, 52f, 0f, 120f), kit.Palette.Panel, 26f);
        // The chip takes no pointer input, so it does not block what lies under it.
        chip.raycastTarget = false;
        ui.Label(chip, "Text", sources.Settings.texts.offline, Placement.Fill(), 22f, Alignment.MiddleCenter);
        // The clip's name comes from NotifyTextElement's own constant, so the element and the
        // animation refer to the same clip. The animation must exist before the element that holds
        // it.
        var animation = chip.SceneObject.AddComponent(new LegacyAnimation { clip = new AnimationClip { name = NotifyTextElement.NotifyUpClip, length = 1f } });
        form._notifyTextElement = chip.SceneObject.AddComponent(new NotifyTextElement { _rectTransform = chip.rectTransform, _animation = animation });
        return form;
    }
}
