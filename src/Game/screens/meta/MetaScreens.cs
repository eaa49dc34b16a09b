/*
 * Builds the whole meta scene as one object tree under a single canvas, in one call to Build.
 * Small builders each create one page, form or widget, set its fields and return its component,
 * and Build links these together by reference: return pages, button targets, the wallet and the
 * claim forms. Since a reference can be handed over only once its object exists, the order of
 * calls carries the dependencies, and the few two-way links are set afterwards. Nothing is kept in
 * static state; the kit, the sources and the components returned carry everything between the
 * methods. The finished forms and the tiles go back to the caller in a Built record.
 */
using System.Numerics;
using _Wickerby.Scripts.Meta.Campaigns;
using _Wickerby.Scripts.Meta.Characters;
using _Wickerby.Scripts.Meta.Data.Currency;
using _Wickerby.Scripts.Meta.Items;
using _Wickerby.Scripts.Meta.UI;
using _Wickerby.Scripts.Meta.UI.Objects.AccountBalance;
using Brindlecove.UI;
using Brindlecove.UI.Events;
using Engine.Rendering;
using Engine.Runtime;
using Engine.UI;
using Game.UI.Boot;

namespace Game.UI.Meta;

/// <summary>
/// Lays out the meta scene's screens: the meta frame (an album of the main, hero, item, settings, shop,
/// missions and weapon-list pages), the wallet bar above it, the post-run claim, the slot chooser, the energy
/// offer, the not-enough-currency and notice forms, and the popup. The main page shows the selected hero
/// holding its weapon in front of the selected campaign's world, and the play button with its price.
/// Navigation is trigger records on the buttons; the code switches no form itself. The canvas is authored at
/// 1280 x 720 and matched to the window by <see cref="UICanvasHelper"/>.
/// </summary>
public static partial class MetaScreens
{
    /// <summary>
    /// Scene object names handed to the kit when the buttons are made. They are separate from the
    /// captions, which come from the settings' texts, so rewording a button leaves its object name
    /// alone.
    /// </summary>
    public const string PlayButtonName = "Play Button";
    public const string SettingsButtonName = "Settings Button";
    public const string SettingsBackButtonName = "Settings Back Button";
    public const string WatchAdButtonName = "Watch Ad Button";
    public const string CloseEnergyButtonName = "Close Energy Button";
    public const string PopupOkButtonName = "Popup Ok Button";
    public const string PopupCancelButtonName = "Popup Cancel Button";
    public const string HeroesButtonName = "Heroes Button";

    /// <summary>The content the layout reads.</summary>
    public sealed record Sources(
        MetaScreensSettings Settings,
        CampaignCollection Campaigns,
        MetaPlayerCharacterCollection Heroes,
        MetaWeaponCollection Weapons,
        CurrencyConfigCollection Currencies,
        UITransitionSettings Transitions,
        UICurrencyDataCollection CurrencyIcons,
        ItemTypeCollection ItemTypes,
        _Wickerby.Scripts.Meta.PlayerUpgrades.PlayerUpgradeDataCollection? PlayerUpgrades = null,
        _Wickerby.Scripts.Meta.Rewards.RewardCollection? CampaignRewards = null,
        IReadOnlyList<_Wickerby.Data.Id.MetaPageElementId>? PageElements = null,
        _Wickerby.Scripts.Meta.UI.Tutorial.MetaTutorialPages? TutorialPages = null);

    /// <summary>What the scene's composition takes from the layout: its forms and the tiles it can make.</summary>
    public sealed record Built(UIFormMeta Meta, UIFormNotifyText NotifyText, UIFormNotEnoughCurrency NotEnoughCurrency, GotoUIPage GotoPage, UITileTemplates Tiles)
    {
        /// <summary>
        /// Set by the object initializer at the end of Build, outside the constructor's parameters,
        /// so a Built made without it holds null and readers have to allow for that.
        /// </summary>
        public UIFormClaimRewards? ClaimRewards { get; init; }
    }

    /// <summary>
    /// Creates pages before the buttons that open them, and forms before the fields that refer to
    /// them. When adding a page, build it after main, append it to meta.pages, then add its entry
    /// button; moving an entry above its page leaves no target to pass.
    /// </summary>
    public static Built Build(ScreenKit kit, Sources sources)
    {
        var ui = kit.Builder;
        var canvas = kit.Screen("Meta Canvas");
        canvas.SceneObject.AddComponent(new UICanvasHelper());
        var t = sources.Transitions;
        // Made before any page because the item, hero, fuse and achievements pages and the core
        // claim form take these same tiles, and Built hands them on to the caller.
        var tiles = Tiles(kit, sources);

        var metaRoot = ui.Group(canvas, "UIFormMeta", Placement.Fill());
        var meta = metaRoot.SceneObject.AddComponent(new UIFormMeta { visibleOnStart = true, settingsVisible = t, settingsInvisible = t });
        // Comes first among the pages: the settings, shop, missions and loadout pages below take
        // it as the page they return to, and the entry buttons are later placed on it.
        var main = MainPage(kit, meta, sources);
        var settingsPage = SettingsPage(kit, meta, sources, main);
        var shop = Page(ui, meta, new UIPageShop(), sources.Settings.trackingNames.shop, t, main);
        var missions = Page(ui, meta, new UIPageMissions(), sources.Settings.trackingNames.missions, t, main);
        var loadout = Page(ui, meta, new UIPageLoadout(), sources.Settings.trackingNames.loadout, t, main);
        // Sets the flag on the shop and missions pages only. Loadout goes through the same Page
        // helper but keeps the field's default, so its wallet offset is not changed here.
        shop._showWalletWithFarOffset = missions._showWalletWithFarOffset = true;
        var chooser = SlotChooser(kit, canvas, sources);
        // Item and hero refer to each other, so one link has to wait. The item page is built
        // without its return page, the hero page receives the item page and the slot chooser, and
        // then the item's return page and back button are filled in with the hero page.
        var item = ItemPage(kit, meta, sources, tiles);
        var hero = HeroPage(kit, meta, sources, main, item, chooser, tiles);
        item._returnPage = hero;
        ItemBackButton(kit, item, sources, hero);
        // Starts the form's page list. The additions below each build a new array from the old one
        // plus the new pages, so this assignment must stay ahead of them; run later, it would drop
        // what they added.
        meta.pages = [main, hero, item, settingsPage, shop, missions, loadout];

        // Fuse: its page, its result page and the main page's way in.
        var fuse = FusePage(kit, meta, sources, main, tiles);
        // FusePage returns only the fuse page, and its result page is read from a field on it. The
        // null-forgiving mark relies on FusePage having filled that field; a null would end up as
        // an entry in the page list.
        meta.pages = [.. meta.pages, fuse, fuse.uiPageFuseResult!];
        FuseEntry(kit, main, fuse, sources);

        // World select: its page and the main page's world button.
        var worlds = WorldSelectPage(kit, meta, sources, main);
        meta.pages = [.. meta.pages, worlds];
        WorldSelectEntry(kit, main, worlds);

        // Power: its page, the upgrade result page and the main page's way in.
        var power = PowerPage(kit, meta, sources, main, sources.PlayerUpgrades?.GetCount() ?? 0);
        // As with fuse, the result page is taken from a field that PowerPage must have set. The
        // upgrade count passed to PowerPage is 0 when the sources carry no upgrade collection, so
        // the page is still built and listed in that case.
        meta.pages = [.. meta.pages, power, power.uiPagePlayerUpgradeResult!];
        PowerEntry(kit, main, power, sources);

        // Daily quests, login gifts and achievements: their pages, and the main page's column of ways in with
        // the day-two gift under it.
        var quests = DailyQuestsPage(kit, meta, sources, main);
        var gifts = GiftsPage(kit, meta, sources, main);
        var achievements = AchievementsPage(kit, meta, sources, main, tiles);
        // Quests and achievements are listed here although their claim form is still unset; that
        // link is made further down, once the form exists.
        meta.pages = [.. meta.pages, quests, gifts, achievements];
        QuestsEntry(kit, main, quests, sources);
        GiftsEntry(kit, main, gifts, sources);
        AchievementsEntry(kit, main, achievements, sources);
        Day2Gift(kit, main, sources);

        meta.defaultPage = main;

        // The two buttons share a row at the bottom left: settings starts at 32 and is 200 wide,
        // so it ends at 232, and heroes starts at 248 after a gap of 16. A change of width has to
        // move the second offset too.
        EntryButton(kit, main, SettingsButtonName, sources.Settings.texts.settings, Placement.At(Alignment.BottomLeft, 200f, 64f, 32f, -52f), settingsPage);
        // The button is kept, unlike the settings one, because the core claim form below needs its
        // rectangle.
        var heroesButton = EntryButton(kit, main, HeroesButtonName, sources.Settings.texts.heroes, Placement.At(Alignment.BottomLeft, 200f, 64f, 248f, -52f), hero);

        // Page elements: the main page's ways in that appear as tutorials and progress allow.
        PageElements(main, sources);

        // Must precede the core claim form, which is given this wallet as an argument. The meta
        // form holds the same instance, so both work on one bar.
        meta._uiFormWallet = Wallet(kit, canvas, sources);
        meta.uiFormClaimCoreRewards = ClaimCoreRewardsForm(kit, canvas, sources, tiles, meta._uiFormWallet, heroesButton.rectTransform);
        var claimRewards = ClaimRewardsForm(kit, canvas, sources);
        // Both pages share one claim form. It is created after them on the canvas, which is why
        // the field is assigned here and not in their builders.
        quests._uiFormClaimRewards = achievements._uiFormClaimRewards = claimRewards;
        var energy = EnergyForm(kit, canvas, sources);
        var notEnough = NotEnoughCurrencyForm(kit, canvas, sources);
        var notify = NotifyForm(kit, canvas, sources);
        // QuestBindings takes the meta form and the energy form, so this has to follow both. The
        // component sits on a group that has no graphics of its own.
        var gotoPage = ui.Group(canvas, "GotoUIPage", Placement.Fill()).SceneObject.AddComponent(new GotoUIPage { dailyQuestIdBindings = QuestBindings(sources, meta, energy) });
        Popup(kit, canvas, t);

        // The meta tutorials, over every other form.
        TutorialForm(kit, canvas, sources, meta);

        VersionLabel.Build(kit, canvas);
        // The claim form goes in through the initializer because it is not one of the record's
        // positional parameters. The energy form, the popup and the wallet are not returned
        // separately.
        return new Built(meta, notify, notEnough, gotoPage, tiles) { ClaimRewards = claimRewards };
    }

    private static UIPageMain MainPage(ScreenKit kit, UIFormMeta meta, Sources sources)
    {
        var ui = kit.Builder;
        var page = ui.Group(meta, "UIPageMain", Placement.Fill()).SceneObject.AddComponent(new UIPageMain
        {
            trackingName = sources.Settings.trackingNames.main,
            _showWallet = true,
            settingsVisible = sources.Transitions,
            settingsInvisible = sources.Transitions,
        });

        var worlds = ui.Group(page, "World Backgrounds", Placement.Fill());
        // A single holder for the hero, beside the world groups and not inside one of them. The
        // manager below receives it as its characterContainer, and each world supplies a spot of
        // the same 170 by 250 size.
        var holder = ui.Group(worlds, "Character Holder", Placement.At(Alignment.BottomCenter, 170f, 250f, 0f, 0f));
        var backgrounds = new List<WorldBackground>();
        // Worlds follow the order of the campaigns array, and the number shown is the index plus
        // one: with the template "World {0}", index 0 reads "World 1". The invariant culture keeps
        // the formatting the same on every machine.
        for (var i = 0; i < sources.Campaigns.campaigns.Length; i++)
            backgrounds.Add(World(kit, worlds, sources.Campaigns.campaigns[i], string.Format(System.Globalization.CultureInfo.InvariantCulture, sources.Settings.texts.worldNumber, i + 1)));
        // Added after the loop because the list is copied into an array here; a world appended to
        // the list later would not reach the manager.
        worlds.SceneObject.AddComponent(new WorldBackgroundManager { characterContainer = holder.Transform, backgrounds = [.. backgrounds] });
        Hero(kit, page, holder, sources);

        // Created with an empty caption, since its label is then restyled by hand to share the
        // button with a price.
        var play = kit.PrimaryButton(page, PlayButtonName, "", Placement.At(Alignment.BottomRight, 300f, 96f, -32f, -52f));
        play.SceneObject.AddComponent(new UIPopItem());
        // Relies on the kit naming the button's text child "Label". Both null-forgiving marks turn
        // a rename of that child into a null reference failure while the screen is being built.
        var label = play.SceneObject.FindChild("Label")!.GetComponent<Text>()!;
        label.text = sources.Settings.texts.play;
        label.fontSize = 40f;
        label.alignment = Alignment.MiddleCenter;
        // Pulls the label's far corner in by 26 units of height, so the large caption does not
        // centre over the full button and the price row has room.
        RectTransform.GetOrAdd(label.SceneObject).offsetMax = new Vector2(0f, -26f);
        var priceRow = ui.Group(play, "Price", Placement.At(Alignment.BottomCenter, 140f, 28f, 0f, -10f));
        var icon = CurrencyIcon(kit, priceRow, Placement.At(Alignment.MiddleLeft, 26f, 26f, 30f, 0f));
        var amount = ui.Label(priceRow, "Amount", "", Placement.Stretch(64f, 0f, 0f, 0f), 22f, Alignment.MiddleLeft);
        amount.color = kit.Palette.AccentText;
        // Groups the icon and the amount into one price widget, which the play button component
        // then holds. Both texts start empty here; no price is worked out in the layout.
        var price = play.SceneObject.AddComponent(new UIPrice { currencyIcon = icon, amountText = amount });
        var playButton = play.SceneObject.AddComponent(new PlayButton { price = price });
        // The press is handled by the component's own method, so this button has no page trigger
        // like the one EntryButton adds.
        play.onClick.AddListener(playButton.OnPlayButtonPressed);
        return page;
    }

    // A campaign's world: the backdrop in its colours, its name on a plate, and the spot the hero stands on.
    private static WorldBackground World(ScreenKit kit, RectTransform parent, MetaWorldSettings campaign, string subtitle)
    {
        var ui = kit.Builder;
        var look = campaign.UICampaignSettings;
        var root = ui.Group(parent, "World " + campaign.CampaignId.name, Placement.Fill());
        var w = kit.Palette.World;
        // Tints the shared palette with the campaign's colour by fixed shares. A sky channel of
        // 0.2 in the background and 1.0 in the campaign colour becomes 0.2 + 0.25 x 0.8 = 0.4. The
        // light ground tone stays untinted, so it is the same for every campaign.
        root.SceneObject.AddComponent(new WorldBackdropGraphic
        {
            world = look.Color,
            sky = Color.Lerp(kit.Palette.Background, look.Color, 0.25f),
            groundFill = Color.Lerp(w.GroundFill, look.Color, 0.3f),
            groundLight = w.GroundLight,
            groundDark = Color.Lerp(w.GroundDark, look.Color, 0.15f),
        });
        var plate = ui.Panel(root, "Name Plate", Placement.At(Alignment.TopLeft, 420f, 92f, 32f, 28f));
        // Keeps the plate out of pointer hit tests, as it is only decoration.
        plate.raycastTarget = false;
        // The two lines divide the 92-unit plate: the name has insets of 12 above and 40 below,
        // which leaves 40 units and ends at 52, where the world line starts. Change one inset and
        // the other line's has to follow.
        var name = ui.Label(plate, "Campaign Name", ShownText.Cap(look.CampaignName), Placement.Stretch(28f, 12f, 20f, 40f), 30f, Alignment.MiddleLeft);
        name.color = Color.FromHex(look.DescriptionTextColorHex);
        var world = ui.Label(plate, "World Name", subtitle, Placement.Stretch(28f, 52f, 20f, 12f), 18f, Alignment.MiddleLeft);
        world.color = kit.Palette.MutedText;
        // The height works out as -(720 x 0.22) + 6 = -152.4, and a negative y lifts the spot from
        // the bottom edge. The 720 is the authored canvas height, so it has to change along with
        // the canvas. The x of -120 puts the spot left of centre.
        var spot = ui.Group(root, "Character Spot", Placement.At(Alignment.BottomCenter, 170f, 250f, -120f, -(720f * 0.22f) + 6f));
        return root.SceneObject.AddComponent(new WorldBackground { campaignId = campaign.CampaignId, characterContainer = spot.Transform });
    }

    // The hero display: the model holder, the weapon props in one container, and the manager that swaps models.
    private static MetaCharacterMainPageManager Hero(ScreenKit kit, UIMetaPage page, RectTransform holder, Sources sources)
    {
        var ui = kit.Builder;
        // The model goes under the holder, while the weapon props go in a container on the page
        // itself, so the props do not sit below the holder in the tree.
        var model = ui.Group(holder, "Character Container", Placement.Fill());
        var container = ui.Group(page, "Weapon Prop Container", Placement.Fill());
        var props = new List<MetaCharacterWeaponProp>();
        foreach (var weapon in sources.Weapons.weapons)
        {
            // One prop is made per configured weapon, whether or not it is in use, and each
            // carries its weapon id so that the container can tell them apart. The accent is
            // parsed from the hex text of the weapon's sprite data.
            var prop = ui.Group(container, "Weapon " + weapon.WeaponId.name, Placement.Fill());
            prop.SceneObject.AddComponent(new MetaWeaponPropGraphic { accent = Color.FromHex(weapon.Sprite.color) });
            props.Add(prop.SceneObject.AddComponent(new MetaCharacterWeaponProp { weaponId = weapon.WeaponId }));
        }

        var propContainer = container.SceneObject.AddComponent(new MetaCharacterWeaponPropContainer { weaponProps = [.. props] });
        // The manager gets a factory and not a finished model: the lambda captures the kit and
        // calls HeroModel with the config and parent it is given, so no hero model exists until
        // the manager asks for one.
        return page.SceneObject.AddComponent(new MetaCharacterMainPageManager
        {
            characterContainer = model.Transform,
            metaCharacterWeaponPropContainer = propContainer,
            createModel = (config, parent) => HeroModel(kit, parent, config),
        });
    }

    // A hero model: the standing shape character and its hand slot, out in front at arm's height.
    private static SceneObject HeroModel(ScreenKit kit, Transform parent, MetaPlayerCharacterConfig config)
    {
        var ui = kit.Builder;
        // The parent must have a RectTransform, since the UI builder attaches groups to one; a
        // plain transform would fail here. The container made in Hero meets this.
        var rect = ui.Group(parent.SceneObject.GetComponent<RectTransform>()!, "Hero " + config.PlayerCharacterId.name, Placement.Fill());
        rect.SceneObject.AddComponent(new MetaHeroGraphic
        {
            body = kit.Palette.Hero,
            shade = kit.Palette.HeroShade,
            eye = kit.Palette.HeroEye,
            band = Color.FromHex(config.UISettings.frameColor),
        });
        // The slot has to carry the name constant of MetaCharacterProp and has to exist before
        // FindWeaponContainer runs below, which is called once the component is attached.
        ui.Group(rect, MetaCharacterProp.WeaponSlotName, Placement.At(Alignment.MiddleRight, 124f, 56f, 78f, 16f));
        var prop = rect.SceneObject.AddComponent(new MetaCharacterProp());
        prop.FindWeaponContainer();
        return rect.SceneObject;
    }

    private static UIPageSettings SettingsPage(ScreenKit kit, UIFormMeta meta, Sources sources, UIPageMain main)
    {
        var ui = kit.Builder;
        var texts = sources.Settings.texts;
        var page = ui.Group(meta, "UIPageSettings", Placement.Fill()).SceneObject.AddComponent(new UIPageSettings
        {
            trackingName = sources.Settings.trackingNames.settings,
            _returnPage = main,
            settingsVisible = sources.Transitions,
            settingsInvisible = sources.Transitions,
        });
        var panel = ui.Panel(page, "Panel", Placement.Center(560f, 380f));
        panel.SceneObject.AddComponent(new UIPopItem());
        ui.Label(panel, "Title", texts.settingsTitle, Placement.TopBand(56f, 32f, 48f, 48f), 38f, Alignment.MiddleCenter);
        ui.Image(panel, "Underline", Placement.At(Alignment.TopCenter, 120f, 5f, 0f, 96f), kit.Palette.Accent, 2.5f);
        // The two rows are 60 units apart (136 and 196) and each toggle is 44 high, which leaves
        // 16 between them. A third row would start at 256 in the same rhythm.
        Mute(kit, panel, "Music Toggle", texts.music, UIMuteButton.AudioType.Music, 136f);
        Mute(kit, panel, "Sound Toggle", texts.sound, UIMuteButton.AudioType.Sfx, 196f);
        var back = kit.SecondaryButton(panel, SettingsBackButtonName, texts.back, Placement.At(Alignment.BottomCenter, 220f, 56f, 0f, -32f));
        // The main page is named twice, here as the button's target and above as the page's return
        // page. Keep the two in step, or the button and the return page would lead to different
        // places.
        back.SceneObject.AddComponent(new EventObjectTrigger { type = EventObjectTrigger.EType.Page, pages = [main] });
        return page;
    }

    private static void Mute(ScreenKit kit, Component panel, string name, string label, UIMuteButton.AudioType type, float y)
    {
        var toggle = kit.Builder.Toggle(panel, name, label, Placement.At(Alignment.TopCenter, 320f, 44f, 0f, y), true);
        toggle.SceneObject.AddComponent(new UIMuteButton { audioType = type, toggle = toggle });
    }

    // A page of the meta frame that shows the wallet and goes back to the main page, on an object named after
    // its type.
    private static T Page<T>(UiBuilder ui, UIFormMeta meta, T page, string tracking, UITransitionSettings t, UIMetaPage main)
        where T : UIMetaPage
    {
        // The fields are filled before the component is added to its object, so it is attached
        // already configured.
        page.trackingName = tracking;
        page._returnPage = main;
        page._showWallet = true;
        page.settingsVisible = t;
        page.settingsInvisible = t;
        // The object's name comes from the type argument, which the compiler infers from the
        // argument's declared type: passing new UIPageShop() gives "UIPageShop". An argument
        // declared as a base type would give the base type's name instead.
        return ui.Group(meta, typeof(T).Name, Placement.Fill()).SceneObject.AddComponent(page);
    }

    // Such a page over its own backdrop, with the back button to the main page at the top left.
    private static T SubPage<T>(ScreenKit kit, UIFormMeta meta, Sources sources, UIMetaPage main, T page, string tracking, string backButtonName)
        where T : UIMetaPage
    {
        // The result is ignored because the page was passed in and is returned below. This call
        // has to come first, as the backdrop and the back button are attached to the page's
        // object.
        Page(kit.Builder, meta, page, tracking, sources.Transitions, main);
        Backdrop(kit, page);
        BackButton(kit, page, backButtonName, sources.Settings.texts.back, main);
        return page;
    }

    // A way in on the main page: a button that pops in with the page and opens its target.
    private static Button EntryButton(ScreenKit kit, UIPageMain main, string name, string text, Placement placement, UIPage target)
    {
        var button = kit.SecondaryButton(main, name, text, placement);
        button.SceneObject.AddComponent(new UIPopItem());
        // The trigger stores the target page itself, so the target must already be built when this
        // is called.
        button.SceneObject.AddComponent(new EventObjectTrigger { type = EventObjectTrigger.EType.Page, pages = [target] });
        return button;
    }

    // The wallet bar: one chip per currency, the balance on a label that both widgets write, and under a
    // regenerating currency the time to its next unit.
    private static UIFormWallet Wallet(ScreenKit kit, Canvas canvas, Sources sources)
    {
        var ui = kit.Builder;
        var s = sources.Settings;
        var root = ui.Group(canvas, "UIFormWallet", Placement.Fill());
        var form = root.SceneObject.AddComponent(new UIFormWallet
        {
            visibleOnStart = true,
            xOffsetClose = s.walletCloseOffset,
            xOffsetFar = s.walletFarOffset,
            offsetDuration = s.walletSlideSeconds,
            settingsVisible = sources.Transitions,
            settingsInvisible = sources.Transitions,
        });
        const float chip = 188f;
        const float gap = 14f;
        // Each chip takes its width plus a gap, and the last gap is taken off again: three
        // currencies give 3 x 202 - 14 = 592. The bar is anchored at the right, so it grows to the
        // left.
        var width = (s.walletCurrencies.Length * (chip + gap)) - gap;
        var bar = ui.Group(root, "Container", Placement.At(Alignment.TopRight, width, 56f, s.walletCloseOffset, 28f));
        form.container = bar;
        for (var i = 0; i < s.walletCurrencies.Length; i++)
        {
            // Tries the setting as an identifier first, then falls back to comparing it with each
            // currency's short name. The comparison is exact, so letter case matters.
            var config = sources.Currencies.GetFromIdentifier(s.walletCurrencies[i]) ?? Array.Find(sources.Currencies.currencyConfigs, c => c.CurrencyId.name == s.walletCurrencies[i]);
            // An unknown currency is skipped without an error. Positions come from the index, so
            // its place on the bar stays empty and the later chips do not move up.
            if (config is null)
                continue;
            var cell = ui.Panel(bar, "Currency " + config.CurrencyId.name, Placement.At(Alignment.TopLeft, chip, 56f, i * (chip + gap), 0f));
            cell.cornerRadius = 28f;
            cell.raycastTarget = false;
            cell.SceneObject.AddComponent(new UIPopItem());
            CurrencyIcon(kit, cell, Placement.At(Alignment.MiddleLeft, 40f, 40f, 28f, 0f)).Show(sources.CurrencyIcons.Get(config.CurrencyId));
            var text = ui.Label(cell, "Balance", "", Placement.Stretch(58f, 0f, 16f, 0f), 26f, Alignment.MiddleCenter);
            cell.SceneObject.AddComponent(new UIAccountBalance { currencyId = config.CurrencyId, text = text });
            cell.SceneObject.AddComponent(new CurrencyHoldingText { currencyId = config.CurrencyId, text = text });
            // Leaves early for currencies that do not regenerate, so anything meant for every chip
            // has to be added above this line.
            if (!config.CanRegenerate)
                continue;
            var timer = ui.Label(cell, "Next Unit", "", Placement.At(Alignment.BottomCenter, chip - 40f, 22f, 0f, 26f), 18f, Alignment.MiddleCenter);
            timer.color = kit.Palette.MutedText;
            timer.SceneObject.AddComponent(new NextRegenUnitCountdown { currencyId = config.CurrencyId, text = timer });
        }

        return form;
    }

    // A currency's icon: a disc in its colour with a darker ring and its glyph, shown when given its data.
    internal static UICurrencyIcon CurrencyIcon(ScreenKit kit, Component parent, Placement placement, float glyphSize = 18f)
    {
        var ui = kit.Builder;
        var root = ui.Group(parent, "Icon", placement);
        // The disc and the ring start fully transparent and the glyph empty, so the icon takes up
        // its place but draws nothing until Show is called with a currency's data. The wallet
        // calls it at once; the price rows leave it to their UIPrice.
        var disc = root.SceneObject.AddComponent(new Shape { color = Color.Clear, raycastTarget = false });
        var ringRect = ui.Group(root, "Ring", Placement.Fill());
        var ring = ringRect.SceneObject.AddComponent(new Shape { shape = ShapeKind.Ring, thickness = 3f, color = Color.Clear, raycastTarget = false });
        var glyph = ui.Label(root, "Glyph", "", Placement.Fill(), glyphSize, Alignment.MiddleCenter);
        glyph.color = kit.Palette.AccentText;
        return root.SceneObject.AddComponent(new UICurrencyIcon { disc = disc, ring = ring, glyph = glyph });
    }

    private static UIFormWatchAdForEnergy EnergyForm(ScreenKit kit, Canvas canvas, Sources sources)
    {
        var ui = kit.Builder;
        var t = sources.Transitions;
        var texts = sources.Settings.texts;
        var root = ui.Group(canvas, "UIFormWatchAdForEnergy", Placement.Fill());
        // A nested canvas with its own sort order lifts the form above the canvas it sits in. The
        // popup uses 30 against 20 here, so a popup opened over this form is drawn on top.
        root.SceneObject.AddComponent(new Canvas { overrideSorting = true, sortOrder = 20 });
        var form = root.SceneObject.AddComponent(new UIFormWatchAdForEnergy { type = EFormType.Overlay, settingsVisible = t, settingsInvisible = t });
        var page = ui.Group(root, "UIPageWatchAdForEnergy", Placement.Fill()).SceneObject.AddComponent(new UIPageWatchAdForEnergy
        {
            trackingName = sources.Settings.trackingNames.watchAdForEnergy,
            settingsVisible = t,
            settingsInvisible = t,
        });
        ui.Image(page, "Dim", Placement.Fill(), kit.Palette.Overlay);
        var panel = ui.Panel(page, "Panel", Placement.Center(600f, 360f));
        panel.SceneObject.AddComponent(new UIPopItem());
        ui.Label(panel, "Title", texts.energyTitle, Placement.TopBand(56f, 32f, 48f, 48f), 36f, Alignment.MiddleCenter);
        var body = ui.Label(panel, "Body", texts.energyBody, Placement.Stretch(56f, 100f, 56f, 170f), 22f, Alignment.TopCenter);
        body.color = kit.Palette.MutedText;
        var rewardRow = ui.Group(panel, "Reward", Placement.At(Alignment.TopCenter, 140f, 40f, 0f, 168f));
        var icon = CurrencyIcon(kit, rewardRow, Placement.At(Alignment.MiddleLeft, 36f, 36f, 18f, 0f));
        var amount = ui.Label(rewardRow, "Amount", "", Placement.Stretch(66f, 0f, 0f, 0f), 30f, Alignment.MiddleLeft);
        // Reuses the price widget to show a reward: the form gets the icon and the amount as one
        // object, and both are blank until something fills them.
        form.reward = rewardRow.SceneObject.AddComponent(new UIPrice { currencyIcon = icon, amountText = amount });
        // The handlers are methods of the form, so the form has to exist before its buttons. The
        // centres lie 248 apart and each button is 220 wide, which leaves 28 between them.
        kit.SecondaryButton(panel, CloseEnergyButtonName, texts.energyClose, Placement.At(Alignment.BottomCenter, 220f, 60f, -124f, -32f), form.OnCloseButtonDown);
        kit.PrimaryButton(panel, WatchAdButtonName, texts.energyWatch, Placement.At(Alignment.BottomCenter, 220f, 60f, 124f, -32f), form.OnWatchAdForEnergyButtonDown);
        // The form has one page, which is also its default. Both fields point to the same instance
        // and should be changed together.
        form.pages = [page];
        form.defaultPage = page;
        return form;
    }

    /// <summary>The yes/no popup; the run's pops on unscaled time, since it opens over the paused game.</summary>
    internal static UIFormPopup Popup(ScreenKit kit, Canvas canvas, UITransitionSettings t, bool unscaledTime = false)
    {
        var ui = kit.Builder;
        var root = ui.Group(canvas, "UIFormPopup", Placement.Fill());
        root.SceneObject.AddComponent(new Canvas { overrideSorting = true, sortOrder = 30 });
        var form = root.SceneObject.AddComponent(new UIFormPopup { type = EFormType.Overlay, settingsVisible = t, settingsInvisible = t });
        // The dim colour is given to the form as well as to the image, so the form has the value
        // at hand and need not read it back from the image.
        form.backgroundTransparent = kit.Palette.Overlay;
        form.backgroundImage = ui.Image(root, "Background", Placement.Fill(), kit.Palette.Overlay);
        form.backgroundImage.raycastTarget = false;
        var panel = ui.Panel(root, "Panel", Placement.Center(560f, 300f));
        // The flag reaches only this pop animation. With scaled time the panel would not animate
        // while the game's time stands still; the meta scene leaves it at false.
        panel.SceneObject.AddComponent(new UIPopItem { unscaledTime = unscaledTime });
        // The title, the description and both captions are left empty and handed to the form as
        // references, so one popup can serve different questions.
        form.title = ui.Label(panel, "Title", "", Placement.TopBand(56f, 32f, 40f, 40f), 36f, Alignment.MiddleCenter);
        form.description = ui.Label(panel, "Description", "", Placement.Stretch(48f, 100f, 48f, 110f), 22f, Alignment.TopCenter);
        form.description.color = kit.Palette.MutedText;
        form.buttonCancel = kit.SecondaryButton(panel, PopupCancelButtonName, "", Placement.At(Alignment.BottomCenter, 210f, 58f, -118f, -32f));
        form.buttonOk = kit.PrimaryButton(panel, PopupOkButtonName, "", Placement.At(Alignment.BottomCenter, 210f, 58f, 118f, -32f));
        // The form needs the captions as well as the buttons, and the kit returns only the button,
        // so the text is looked up by its child name "Label". Renaming that child in the kit would
        // break this lookup and the play button's.
        form.cancelButtonText = form.buttonCancel.SceneObject.FindChild("Label")!.GetComponent<Text>();
        form.okButtonText = form.buttonOk.SceneObject.FindChild("Label")!.GetComponent<Text>();
        return form;
    }
}
