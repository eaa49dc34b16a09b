/*
 * Builds the run's whole HUD in code and wires its widgets to one another. Build makes the touch
 * controls first, then calls one helper per screen; the helpers create objects through the kit's
 * builder, attach the components that run them and fill in their references. Sizes and timings
 * come largely from RunHudSettings and colours from the kit's palette. The class keeps no state of
 * its own: what callers need later leaves in Parts. Order matters, because the restart screen is
 * built last of the screens it refers to and takes the pinhole, loading indicator, input, room
 * number and pause form as arguments.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Runtime;
using Engine.UI;
using _Wickerby.Scripts.UI.Core;
using Game.EffectSystem;
using _Wickerby.Scripts.Audio;
using _Wickerby.Scripts.Core.Perks;
using Brindlecove.UI;
using Engine.Mathematics;

namespace Game.UI.Run;

/// <summary>
/// Lays out the run's screens: the touch stick in the lower left, the jump button in the lower right, with
/// their clips and the rings that call attention to them (hidden); under the hero its health bar, the ammo
/// counter and the reload circle; the room number top left; the caption panel at the top (hidden), the
/// revive-or-defeat screen, the defeat's pinhole and its loading indicator (all hidden).
/// </summary>
public static class RunHudScreen
{
    /// <summary>The pinhole cover's side, in pixels: it has to cover any screen around the hole.</summary>
    public const float PinholeCoverSize = 4096f;

    /// <summary>
    /// These are scene object names, separate from the captions the buttons show: "Leave" names the
    /// button that reads "Leave run". Changing a caption therefore leaves the name, and any lookup
    /// by it, as it was.
    /// </summary>
    public const string PauseButtonName = "Pause Button";
    public const string ResumeButtonName = "Resume";
    public const string LeaveButtonName = "Leave";

    /// <summary>
    /// What Build hands back. The health bar, perk banner, vignette, crosshair and leave popup are
    /// not in it: they are attached to the scene and no reference to them is returned. The loading
    /// indicator is reached through Restart, and Settings is the same instance that was passed in.
    /// </summary>
    public sealed record Parts(UIInput Input, UIAmmo Ammo, UIRadialProgress RadialProgress, UIRestart Restart, UiLevelMessage LevelMessage, UIRoomNumberLabels RoomNumber, UIFormPause Pause, UIFormPinholeTransition Pinhole, RunHudSettings Settings);

    /// <summary>
    /// Expects a kit whose builder and palette are ready. A second call would build a second set of
    /// canvases, since nothing here looks for an earlier one.
    /// </summary>
    public static Parts Build(ScreenKit kit, RunHudSettings hud)
    {
        var ui = kit.Builder;
        var stickRadius = hud.stickRadius;
        var jumpSize = hud.jumpButtonSize;
        var margin = hud.callToActionMargin;
        // The second argument sets which canvas lies over which: HUD 10, level message 12, pause
        // 15, its popup 16, restart 20, pinhole 25, loading 26. A new canvas needs a number that
        // fits this order.
        var canvas = ui.Canvas("Run HUD Canvas", 10);

        // The invisible image is the stick's touch surface. Ring, base and knob all give up their
        // raycasts, so a finger over them still lands on this area, which at the default 260 is
        // about twice as wide as the 128 pixel base.
        var stickArea = ui.Image(canvas, "Movement", Placement.At(Alignment.BottomLeft, hud.stickAreaSize, hud.stickAreaSize, 8f, -8f), Color.Clear);
        // Made before the base and knob so that it draws behind them. With a radius of 64 and a
        // margin of 14 it is 128 + 28 = 156 across, showing 14 pixels all round.
        var stickRing = CallToActionRing(kit, hud, stickArea, stickRadius * 2f);
        var stickBase = ui.Image(stickArea, "Base", Placement.Center(stickRadius * 2f, stickRadius * 2f), kit.Palette.Panel.WithAlpha(0.7f), stickRadius);
        stickBase.raycastTarget = false;
        var knob = ui.Image(stickArea, "Knob", Placement.Center(hud.knobSize, hud.knobSize), kit.Palette.Secondary.WithAlpha(0.85f), hud.knobSize / 2f);
        knob.raycastTarget = false;
        var movement = stickArea.SceneObject.AddComponent<UIButtonMovement>();
        movement.rectTransform = stickArea.rectTransform;
        movement.rectBackground = stickBase.rectTransform;
        movement.rectButton = knob.rectTransform;
        movement.imageButton = knob;
        movement.maxRadius = stickRadius;
        movement.isResetAxisOnUp = true;
        movement.callToAction = stickRing;
        // UIButtonMovement is passed as a UIButtonJoystick here, so stick and jump button share
        // the same press clips. The stick alone also gets clips for its base.
        AddKnobClips(hud, movement, knob.SceneObject);
        AddBaseClips(hud, movement, stickBase.SceneObject);

        // This ring hangs on the canvas beside the button, not under it, so its placement has to
        // follow the button's. At size 112 and margin 14 it is 140 wide and sits 26 from the right
        // edge, the button 40: both centres are 96 from the edge. Move the button's offsets and
        // these must move too.
        var jumpRing = CallToActionRing(kit, hud, canvas, jumpSize, Placement.At(Alignment.BottomRight, jumpSize + (2f * margin), jumpSize + (2f * margin), -40f + margin, -32f + margin));
        var jumpImage = ui.Image(canvas, "Jump", Placement.At(Alignment.BottomRight, jumpSize, jumpSize, -40f, -32f), kit.Palette.Accent.WithAlpha(0.55f), jumpSize / 2f);
        var jumpLabel = ui.Label(jumpImage, "Label", "JUMP", Placement.Fill(), 22f, Alignment.MiddleCenter);
        jumpLabel.color = kit.Palette.AccentText;
        jumpLabel.raycastTarget = false;
        var jump = jumpImage.SceneObject.AddComponent<UIButtonJoystick>();
        jump.rectTransform = jumpImage.rectTransform;
        jump.imageButton = jumpImage;
        // The jump button has no base image and gets no background clips, so the background has to
        // be declared absent.
        jump.hasBackground = false;
        jump.callToAction = jumpRing;
        AddKnobClips(hud, jump, jumpImage.SceneObject);

        // UIInput sits on the canvas object itself, so switching that object off would take the
        // whole HUD canvas with it, not just the touch controls.
        var input = canvas.SceneObject.AddComponent<UIInput>();
        input.movement = movement;
        input.jumpButton = jump;

        var beside = BuildBesideHero(kit, hud, canvas);
        var roomNumber = BuildRoomNumber(kit, canvas);
        BuildPerkBanner(kit, canvas);
        BuildVignette(kit, hud, canvas);
        BuildCrosshair(kit, hud, canvas);
        var pause = BuildPause(kit, hud);
        var pinhole = BuildPinhole(kit, hud);
        // The loading indicator is built inside this argument list, and nobody but the restart
        // screen receives it.
        var restart = BuildRestart(kit, hud.revive, pinhole, BuildLoading(kit, hud.revive), input, roomNumber, pause);
        return new Parts(input, beside.Ammo, beside.Radial, restart, BuildLevelMessage(kit), roomNumber, pause, pinhole, hud);
    }

    /// <summary>
    /// Carries two widgets out of BuildBesideHero at once. The health bar is left out because its
    /// own components are fully wired there.
    /// </summary>
    private sealed record BesideHero(UIAmmo Ammo, UIRadialProgress Radial);

    /// <summary>
    /// What follows the hero, under it: its health bar, the ammo counter on the right and the reload circle on
    /// the left. The counter has an object of its own: hiding it at a reload must leave the touch controls alone.
    /// </summary>
    private static BesideHero BuildBesideHero(ScreenKit kit, RunHudSettings hud, Canvas canvas)
    {
        var ui = kit.Builder;
        // The group that follows the player; bar, counter and circle are placed relative to it and
        // move along. At a bar width of 96 it is 256 wide, with the counter centred 48 + 40 = 88
        // to the right and the circle 48 + 30 = 78 to the left.
        var follower = ui.Group(canvas, "Beside Hero", Placement.Center(hud.heroBarWidth + 160f, 48f));
        follower.SceneObject.AddComponent<UIFollowPlayer>();

        var barRoot = ui.Image(follower, "Hero Healthbar", Placement.At(Alignment.TopCenter, hud.heroBarWidth, hud.heroBarHeight), Color.Black.WithAlpha(0.55f), hud.heroBarHeight / 2f);
        barRoot.raycastTarget = false;
        // Made before the front fill so that it lies underneath and shows where the front has
        // already become shorter.
        var trailing = FilledBar(ui, hud, barRoot, "Trailing", Color.White.WithAlpha(0.75f));
        var front = FilledBar(ui, hud, barRoot, "Front", kit.Palette.Accent);
        var hpText = ui.Label(barRoot, "Hp", "", Placement.Fill(), hud.heroBarHeight, Alignment.MiddleCenter);
        hpText.raycastTarget = false;
        // The gradient is set on the component before it is attached, while the images and text
        // follow afterwards. HealthGradient builds a new Gradient at each call, so this bar does
        // not share its keys with another.
        var bar = barRoot.SceneObject.AddComponent(new UIHealthbar { healthbarGradient = hud.HealthGradient() });
        bar.instantHealthbarImage = front;
        bar.animatedHealthbarImage = trailing;
        bar.hpText = hpText;
        barRoot.SceneObject.AddComponent<UIPlayerHealthbar>().bar = bar;

        var ammoRect = ui.Group(follower, "Ammo", Placement.At(Alignment.TopCenter, 60f, 30f, (hud.heroBarWidth / 2f) + 40f, -8f));
        // The counter must stay the first child of this group: UIAmmo pops its first child when a
        // reload ends, so building the icon before it would make the icon pop instead.
        var counter = ui.Label(ammoRect, "Counter", "", Placement.At(Alignment.MiddleLeft, 34f, 30f, 26f), 22f, Alignment.MiddleLeft);
        counter.raycastTarget = false;
        var icon = ui.Image(ammoRect, "Icon", Placement.At(Alignment.MiddleLeft, 10f, 20f, 8f), Color.White, 3f);
        icon.raycastTarget = false;
        var ammo = ammoRect.SceneObject.AddComponent<UIAmmo>();
        ammo.textCounter = counter;
        ammo.imageIcon = icon;
        // The palette replaces the component's own default colours. UIAmmo picks between these two
        // at every refresh and gives the icon the same colour as the number.
        ammo.colorDefault = kit.Palette.Text;
        ammo.colorLowAmmo = kit.Palette.Danger;

        var circleRect = ui.Group(follower, "Reload Circle", Placement.At(Alignment.TopCenter, hud.reloadCircleSize, hud.reloadCircleSize, -(hud.heroBarWidth / 2f) - 30f, -12f));
        // Ring, fill and icon share this group so they can be hidden together. The flash is its
        // sibling, not its child, so it can show while the content is hidden.
        var content = ui.Group(circleRect, "Content", Placement.Fill());
        var ring = ui.Image(content, "Ring", Placement.Fill(), Color.Black.WithAlpha(0.45f), hud.reloadCircleSize / 2f);
        ring.raycastTarget = false;
        var circle = ui.Image(content, "Circle", Placement.Fill(), Color.White, hud.reloadCircleSize / 2f);
        circle.type = ImageType.Filled;
        circle.fillMethod = FillMethod.Radial;
        circle.raycastTarget = false;
        var reloadIcon = ui.Image(content, "Icon", Placement.Center(10f, 14f), kit.Palette.Panel, 2f);
        reloadIcon.raycastTarget = false;
        var flash = ui.Image(circleRect, "Flash", Placement.Fill(), Color.White, hud.reloadCircleSize / 2f);
        flash.raycastTarget = false;
        var radial = circleRect.SceneObject.AddComponent<UIRadialProgress>();
        radial._content = content.SceneObject;
        radial._circleImage = circle;
        radial._imageIcon = reloadIcon;
        radial._flashCircleImage = flash;
        // Both halves start inactive, but the object that carries UIRadialProgress stays active,
        // so the component can switch them on.
        content.SceneObject.SetActive(false);
        flash.SceneObject.SetActive(false);
        return new BesideHero(ammo, radial);
    }

    /// <summary>
    /// Makes one horizontal fill, inset 2 pixels on each side of its parent. A bar 16 high leaves a
    /// fill of 12 and thus a corner radius of 6; the bar's height has to be above 4 for the radius
    /// to stay positive.
    /// </summary>
    private static Image FilledBar(UiBuilder ui, RunHudSettings hud, Component parent, string name, Color color)
    {
        var image = ui.Image(parent, name, Placement.Fill(2f), color, (hud.heroBarHeight - 4f) / 2f);
        image.type = ImageType.Filled;
        image.fillMethod = FillMethod.Horizontal;
        image.raycastTarget = false;
        return image;
    }

    /// <summary>The perk banner, waiting above the top edge.</summary>
    private static void BuildPerkBanner(ScreenKit kit, Canvas canvas)
    {
        var ui = kit.Builder;
        var container = ui.Panel(canvas, "Perk Banner", Placement.At(Alignment.TopCenter, 420f, 84f, 0f, 16f));
        container.raycastTarget = false;
        var icon = ui.Image(container, "Icon", Placement.At(Alignment.MiddleLeft, 56f, 56f, 16f), kit.Palette.Accent, 14f);
        icon.raycastTarget = false;
        // Stretch takes its insets as left, top, right and bottom. In the 84 high panel the name
        // runs from 12 to 44 and the description from 46 to 74, and both start at 88: the icon's
        // 16 + 56 and another 16 of gap.
        var name = ui.Label(container, "Name", "", Placement.Stretch(88f, 12f, 16f, 40f), 26f, Alignment.MiddleLeft);
        name.raycastTarget = false;
        var description = ui.Label(container, "Description", "", Placement.Stretch(88f, 46f, 16f, 10f), 18f, Alignment.MiddleLeft);
        description.color = kit.Palette.MutedText;
        description.raycastTarget = false;
        var content = container.SceneObject.AddComponent<UIPerkNotification>();
        content.icon = icon;
        content.nameText = name;
        content.description = description;
        // The component that moves the banner sits on the canvas, and the one that fills in its
        // contents on the panel; the first holds a reference to the second.
        var banner = canvas.SceneObject.AddComponent<UITopNotification>();
        banner.container = container.rectTransform;
        banner._uiPerkNotification = content;
        // Overrides the height given in the placement above. It has to come after the component is
        // added, because the hidden position is read from that instance.
        container.rectTransform.anchoredPosition = new Vector2(0f, banner._hiddenYPos);
    }

    /// <summary>The crosshair's ring and dot, clear until the hero aims at something; the target's name is a developer aid.</summary>
    private static void BuildCrosshair(ScreenKit kit, RunHudSettings hud, Canvas canvas)
    {
        var ui = kit.Builder;
        var root = ui.Group(canvas, "Crosshair", Placement.Fill());
        var ring = ui.Image(root, "Target", Placement.Center(hud.crosshairSize, hud.crosshairSize), Color.Clear, hud.crosshairSize / 2f);
        ring.raycastTarget = false;
        var dot = ui.Image(root, "Aim", Placement.Center(28f, 4f), Color.Clear, 2f);
        dot.raycastTarget = false;
        // A child of the ring, so the name goes wherever the ring is moved. It stays inactive as
        // well as empty, in step with showTargetName being false.
        var label = ui.Label(ring, "Target Name", "", Placement.At(Alignment.BottomCenter, 220f, 40f, 0f, 44f), 14f, Alignment.TopCenter);
        label.raycastTarget = false;
        label.SceneObject.SetActive(false);
        var crosshair = root.SceneObject.AddComponent<UICrosshair>();
        crosshair.targetImage = ring;
        crosshair.aimImage = dot;
        crosshair.targetName = label;
        crosshair.showTargetName = false;
    }

    /// <summary>The damage flash: four glowing bands along the screen's edges, unseen until a hit.</summary>
    private static void BuildVignette(ScreenKit kit, RunHudSettings hud, Canvas canvas)
    {
        var ui = kit.Builder;
        var root = ui.Group(canvas, "Damage Vignette", Placement.Fill());
        // One group fades all four bands together. It must not block raycasts, since it stretches
        // over the whole screen and the touch controls lie beneath it.
        var group = root.SceneObject.AddComponent<CanvasGroup>();
        group.alpha = 0f;
        group.blocksRaycasts = false;
        var edge = kit.Palette.Danger;
        // The side bands are anchored to the full height of their edge, with a size of 0 added to
        // that height. The pivot sits on the edge itself, so a larger vignetteWidth grows inward
        // and never off the screen.
        foreach (var (name, placement) in new[]
        {
            ("Top", Placement.TopBand(hud.vignetteWidth)),
            ("Bottom", Placement.BottomBand(hud.vignetteWidth)),
            ("Left", new Placement(Vector2.Zero, new Vector2(0f, 1f), new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(hud.vignetteWidth, 0f))),
            ("Right", new Placement(new Vector2(1f, 0f), Vector2.One, new Vector2(1f, 0.5f), Vector2.Zero, new Vector2(hud.vignetteWidth, 0f))),
        })
        {
            // The band's own opacity multiplies with the group's: at the default peak of 0.6 a
            // band is drawn at 0.6 x 0.5 = 0.3.
            var band = ui.Image(root, name, placement, edge.WithAlpha(0.5f));
            band.raycastTarget = false;
        }

        root.SceneObject.AddComponent(new UITakeDamageVignette { group = group, peakAlpha = hud.vignettePeakAlpha, fadeSeconds = hud.vignetteFadeSeconds });
    }

    /// <summary>
    /// Stacks two lines in a 64 high group: the number from 0 to 34 and the name from 36 to 58.
    /// Both are empty until something writes through the returned component.
    /// </summary>
    private static UIRoomNumberLabels BuildRoomNumber(ScreenKit kit, Canvas canvas)
    {
        var ui = kit.Builder;
        var group = ui.Group(canvas, "Room Number", Placement.At(Alignment.TopLeft, 360f, 64f, 24f, 16f));
        var number = ui.Label(group, "Number", "", Placement.TopBand(34f), 30f, Alignment.TopLeft);
        number.color = kit.Palette.Text;
        number.raycastTarget = false;
        var name = ui.Label(group, "Name", "", Placement.TopBand(22f, 36f), 18f, Alignment.TopLeft);
        name.color = kit.Palette.MutedText;
        name.raycastTarget = false;
        var labels = group.SceneObject.AddComponent<UIRoomNumberLabels>();
        labels.roomNumberText = number;
        labels.roomNameText = name;
        return labels;
    }


    // A glowing ring behind a control, shown while the tutorial calls attention to it.
    private static SceneObject CallToActionRing(ScreenKit kit, RunHudSettings hud, Component parent, float size, Placement? placement = null)
    {
        var outer = size + (2f * hud.callToActionMargin);
        // Without a placement the ring is centred on its parent, which suits a control that is the
        // parent. A caller that gives one must work out the outer size itself, since here `outer`
        // then sets just the corner radius.
        var ring = kit.Builder.Image(parent, "Call To Action", placement ?? Placement.Center(outer, outer), kit.Palette.Accent.WithAlpha(0.6f), outer / 2f);
        ring.raycastTarget = false;
        ring.SceneObject.SetActive(false);
        return ring.SceneObject;
    }

    /// <summary>
    /// The component goes on the canvas and the panel is what gets hidden, so the component's own
    /// object stays active while no message shows.
    /// </summary>
    private static UiLevelMessage BuildLevelMessage(ScreenKit kit)
    {
        var ui = kit.Builder;
        var canvas = ui.Canvas("Level Message Canvas", 12);
        var panel = ui.Panel(canvas, "Level Message", Placement.At(Alignment.TopCenter, 640f, 72f, 0f, 16f));
        panel.raycastTarget = false;
        var text = ui.Label(panel, "Text", "", Placement.Fill(12f), 28f, Alignment.MiddleCenter);
        text.raycastTarget = false;
        text.wordWrap = true;
        var message = canvas.SceneObject.AddComponent<UiLevelMessage>();
        message.canvasObject = panel.SceneObject;
        message.text = text;
        panel.SceneObject.SetActive(false);
        return message;
    }

    /// <summary>The knob (or a plain button) shrinks a little while pressed.</summary>
    private static void AddKnobClips(RunHudSettings hud, UIButtonJoystick control, SceneObject knob)
    {
        control.clipButtonDown = new AnimationClip { name = "Button Down", length = 0.08f };
        control.clipButtonUp = new AnimationClip { name = "Button Up", length = 0.12f };
        control.animationButton = knob.AddComponent<LegacyAnimation>();
        // The clips hold just a name and a length; this component maps each clip to the look it
        // leads to, an opacity and a scale. A clip that is not added here has no look of its own.
        var look = knob.AddComponent<UIClipLook>();
        look.animation = control.animationButton;
        look.group = knob.AddComponent<CanvasGroup>();
        look.Add(control.clipButtonDown, new ClipLook(1f, hud.pressedKnobScale)).Add(control.clipButtonUp, new ClipLook(1f, 1f));
    }

    /// <summary>The base rests faintly where the stick waits, fades in under the finger and back out on release.</summary>
    private static void AddBaseClips(RunHudSettings hud, UIButtonJoystick control, SceneObject stickBase)
    {
        // Shared by fade out, show and the starting state, so the base returns to the same
        // faintness whichever way it got there.
        var resting = new ClipLook(hud.restingBaseAlpha, 1f);
        control.clipBackgroundFadeIn = new AnimationClip { name = "Background Fade In", length = 0.15f };
        control.clipBackgroundFadeOut = new AnimationClip { name = "Background Fade Out", length = 0.25f };
        control.clipBackgroundShow = new AnimationClip { name = "Background Show", length = 0.2f };
        control.clipBackgroundHide = new AnimationClip { name = "Background Hide", length = 0.2f };
        control.animationBackground = stickBase.AddComponent<LegacyAnimation>();
        var look = stickBase.AddComponent<UIClipLook>();
        look.animation = control.animationBackground;
        look.group = stickBase.AddComponent<CanvasGroup>();
        look.Add(control.clipBackgroundFadeIn, new ClipLook(1f, 1f))
            .Add(control.clipBackgroundFadeOut, resting)
            .Add(control.clipBackgroundShow, resting)
            .Add(control.clipBackgroundHide, new ClipLook(0f, 1f));
        // Sets the resting look at once, without a clip, so the base does not start at full
        // opacity.
        look.Show(resting);
    }

    /// <summary>
    /// The pause button top right and, over the whole HUD, the pause page: a dim backdrop, the room reached, a
    /// grid of perk slots, resume and leave; then the leave popup. Everything here pops and staggers on
    /// unscaled time: it runs while the game's time is stopped.
    /// </summary>
    private static UIFormPause BuildPause(ScreenKit kit, RunHudSettings hud)
    {
        var ui = kit.Builder;
        var canvas = ui.Canvas("Pause Canvas", 15);
        var root = ui.Group(canvas, "UIFormPause", Placement.Fill());
        // One instance serves the page's opening and closing, so changing it for one changes the
        // other.
        var stagger = new UITransitionSettingsDelayed { unscaledTime = true, delayVisibleItems = hud.pauseStaggerSeconds, delayInvisibleItems = hud.pauseStaggerSeconds };
        // The form stays visible for the sake of the pause button, which hangs on its root. The
        // page below is what opens and closes.
        var form = root.SceneObject.AddComponent(new UIFormPause { visibleOnStart = true, _alwaysVisible = true });
        var button = kit.SecondaryButton(root, PauseButtonName, "II", Placement.At(Alignment.TopRight, hud.pauseButtonSize, hud.pauseButtonSize, -24f, 16f));
        form.pauseButton = button;

        var pageRoot = ui.Group(root, "UIPagePauseMain", Placement.Fill());
        var page = pageRoot.SceneObject.AddComponent(new UIPagePauseMain
        {
            settingsVisible = stagger,
            settingsInvisible = stagger,
            pauseStateOn = new AudioState { group = "Game", state = "Paused" },
            pauseStateOff = new AudioState { group = "Game", state = "Playing" },
        });
        // Built after the pause button and keeping its raycasts, so the open page lies over that
        // button and the HUD.
        ui.Image(pageRoot, "Dim", Placement.Fill(), kit.Palette.Overlay);
        var panel = ui.Panel(pageRoot, "Panel", Placement.Center(720f, 520f));
        panel.SceneObject.AddComponent(new UIPopItem { unscaledTime = true });
        ui.Label(panel, "Title", "Paused", Placement.TopBand(48f, 24f, 32f, 32f), 36f, Alignment.MiddleCenter);
        page.progressText = ui.Label(panel, "Progress", "", Placement.TopBand(30f, 76f, 32f, 32f), 24f, Alignment.MiddleCenter);
        page.progressText.color = kit.Palette.MutedText;
        var slots = new UIPerk[hud.pausePerkSlots];
        for (var i = 0; i < hud.pausePerkSlots; i++)
        {
            // Slots fill four to a row: slot 5 gives column 1, row 1, so x = 40 + 162 = 202 and y
            // = 122 + 78 = 200. A fourth row ends at 428, just where the buttons begin in the 520
            // high panel, so 16 slots are the most that fit.
            var (col, row) = (i % 4, i / 4);
            var cell = ui.Group(panel, "Perk " + i, Placement.At(Alignment.TopLeft, 156f, 72f, 40f + (col * 162f), 122f + (row * 78f)));
            cell.SceneObject.AddComponent(new UIPopItem { unscaledTime = true, duration = 0.16f });
            var icon = cell.SceneObject.AddComponent<UIPerk>();
            var shape = ui.Group(cell, "Icon", Placement.At(Alignment.TopCenter, 40f, 40f));
            icon.icon = shape.SceneObject.AddComponent(new _Wickerby.Scripts.Core.Perks.UIShapeIcon());
            icon.nameText = ui.Label(cell, "Name", "", Placement.Stretch(0f, 42f, 0f, 0f), 16f, Alignment.MiddleCenter);
            icon.nameText.raycastTarget = false;
            slots[i] = icon;
        }

        page.uiPerks = slots;
        // Two buttons 240 wide, centred 130 either side of the middle, leave a gap of 20 between
        // them.
        page.resumeButton = kit.PrimaryButton(panel, ResumeButtonName, "Resume", Placement.At(Alignment.BottomCenter, 240f, 64f, 130f, -28f));
        page.leaveButton = kit.SecondaryButton(panel, LeaveButtonName, "Leave run", Placement.At(Alignment.BottomCenter, 240f, 64f, -130f, -28f));
        form.pagePauseMain = page;
        form.pages = [page];
        // Deactivated last, once the page is fully wired; the form's root and the pause button
        // remain active.
        pageRoot.SceneObject.SetActive(false);

        var popupCanvas = ui.Canvas("Pause Popup Canvas", 16);
        // Runs on unscaled time like the page, because the popup opens while the game's time is
        // stopped.
        Game.UI.Meta.MetaScreens.Popup(kit, popupCanvas, new UITransitionSettings(), unscaledTime: true);
        return form;
    }

    /// <summary>
    /// The revive-or-defeat screen over a dim backdrop: the countdown ring with its digit, the advertisement revive,
    /// the bought revive with its price, and the way back to the meta game. It starts hidden.
    /// </summary>
    private static UIRestart BuildRestart(ScreenKit kit, RunHudSettings.ReviveValues values, UIFormPinholeTransition pinhole, SceneObject loading, UIInput input, UIRoomNumberLabels roomNumber, UIFormPause pause)
    {
        var ui = kit.Builder;
        var canvas = ui.Canvas("Restart Canvas", 20);
        var root = ui.Group(canvas, "UIRestart", Placement.Fill());
        // The references to the other screens are set before the component is attached. Note that
        // uiInput is the whole HUD canvas, as UIInput sits there, and that the room number is a
        // child of it.
        var restart = root.SceneObject.AddComponent(new UIRestart
        {
            type = EFormType.Overlay,
            settingsVisible = new UITransitionSettings(),
            settingsInvisible = new UITransitionSettings(),
            countdownGradient = values.CountdownGradient(),
            _uiFormPinhole = pinhole,
            loading = loading,
            uiInput = input.SceneObject,
            uiRoomNumber = roomNumber.SceneObject,
            uiPause = pause.SceneObject,
        });
        ui.Image(root, "Dim", Placement.Fill(), kit.Palette.Overlay.WithAlpha(0.6f));
        var panel = ui.Panel(root, "Revive Panel", Placement.Center(values.panelWidth, values.panelHeight));
        panel.SceneObject.AddComponent(new UIPopItem { unscaledTime = true });
        ui.Label(panel, "Title", ShownText.Cap(values.title), Placement.TopBand(52f, 24f, 32f, 32f), 38f, Alignment.MiddleCenter);

        var ring = ui.Image(panel, "Countdown", Placement.At(Alignment.TopCenter, values.ringSize, values.ringSize, 0f, 88f), Color.Black.WithAlpha(0.45f), values.ringSize / 2f);
        ring.raycastTarget = false;

        // The ring's round shape clips the radial fill, whose wedge would otherwise show its square corners.
        ring.SceneObject.AddComponent(new Mask());
        var fill = ui.Image(ring, "Fill", Placement.Fill(), Color.White, values.ringSize / 2f);
        fill.type = ImageType.Filled;
        fill.fillMethod = FillMethod.Radial;
        fill.raycastTarget = false;
        var inner = values.ringSize - (2f * values.ringWidth);
        // Covers the middle of the radial fill so that just a band is left: 150 - 2 x 16 = 118
        // across. It must be fully opaque, or the fill would show through behind the digit.
        ui.Image(ring, "Inner", Placement.Center(inner, inner), kit.Palette.Panel.WithAlpha(1f), inner / 2f).raycastTarget = false;
        var digit = ui.Label(ring, "Digit", "3", Placement.Fill(), 58f, Alignment.MiddleCenter);
        digit.raycastTarget = false;
        restart.countdownImage = fill;
        restart.countdownText = digit;

        // The three buttons share this height. At 200 wide and 212 apart they span 624, which
        // leaves 28 on each side of a 680 wide panel; a much narrower panelWidth would push them
        // over its edge.
        var rowY = -32f;
        var ad = kit.SecondaryButton(panel, UIRestart.AdButtonName, ShownText.Cap(values.watchAd), Placement.At(Alignment.BottomCenter, 200f, 72f, -212f, rowY));
        ad.targetGraphic!.color = kit.Palette.Hero;
        // Relies on the kit giving its buttons a child named "Label" with a Text. The exclamation
        // marks check nothing at run time, so a renamed child would throw here.
        ad.SceneObject.FindChild("Label")!.GetComponent<Text>()!.color = kit.Palette.HeroEye;
        var buy = kit.PrimaryButton(panel, UIRestart.BuyButtonName, ShownText.Cap(values.buy), Placement.At(Alignment.BottomCenter, 200f, 72f, 0f, rowY));
        restart.uiRevivePrice = PriceRow(kit, buy);
        var back = kit.SecondaryButton(panel, UIRestart.BackToMetaButtonName, ShownText.Cap(values.giveUp), Placement.At(Alignment.BottomCenter, 200f, 72f, 212f, rowY));
        restart.adReviveButton = ad;
        restart.secondaryReviveButton = buy;
        restart.backToMetaButton = back;
        return restart;
    }

    // The buy button's caption in its upper half over its price: the currency's icon and the amount.
    private static _Wickerby.Scripts.Meta.UI.UIPrice PriceRow(ScreenKit kit, Button button)
    {
        var ui = kit.Builder;
        var label = button.SceneObject.FindChild("Label")!.GetComponent<Text>()!;
        // Moves the caption the kit had already laid out into a band at the top, making room for
        // the price row 6 pixels above the button's bottom edge.
        Placement.TopBand(38f, 4f).ApplyTo(RectTransform.GetOrAdd(label.SceneObject));
        var row = ui.Group(button, "Price", Placement.At(Alignment.BottomCenter, 120f, 28f, 0f, -6f));
        var icon = Game.UI.Meta.MetaScreens.CurrencyIcon(kit, row, Placement.At(Alignment.MiddleLeft, 26f, 26f, 16f, 0f), 18f);
        var amount = ui.Label(row, "Amount", "", Placement.Stretch(48f, 0f, 0f, 0f), 22f, Alignment.MiddleLeft);
        amount.color = kit.Palette.AccentText;
        amount.raycastTarget = false;
        return row.SceneObject.AddComponent(new _Wickerby.Scripts.Meta.UI.UIPrice { currencyIcon = icon, amountText = amount });
    }

    /// <summary>
    /// The defeat's pinhole over everything: a round hole over the screen's centre, whose shape the dark cover
    /// under it is cut by, and the plain dark image that stands in once the hole has closed. It starts hidden.
    /// </summary>
    private static UIFormPinholeTransition BuildPinhole(ScreenKit kit, RunHudSettings hud)
    {
        var ui = kit.Builder;
        var canvas = ui.Canvas("Pinhole Canvas", 25);
        var root = ui.Group(canvas, "UIFormPinholeTransition", Placement.Fill());
        var form = root.SceneObject.AddComponent(new UIFormPinholeTransition { type = EFormType.Overlay });
        var pageRoot = ui.Group(root, "UIPagePinholeTransition", Placement.Fill());
        var page = pageRoot.SceneObject.AddComponent(new UIPagePinholeTransition());
        var cover = kit.Palette.Background;
        var hole = ui.Image(pageRoot, "Hole", Placement.Center(hud.revive.pinholeSize, hud.revive.pinholeSize), Color.White, hud.revive.pinholeSize / 2f);
        hole.raycastTarget = false;
        // The hole's image serves as a shape for the mask and is not drawn itself.
        hole.SceneObject.AddComponent(new Mask { showMaskGraphic = false });
        // Must be a child of the hole, since the mask acts on what lies under it. At 4096 square
        // it reaches 2048 from the centre each way at scale 1.
        var coverRect = ui.Group(hole, "Cover", Placement.Center(PinholeCoverSize, PinholeCoverSize));
        coverRect.SceneObject.AddComponent(new UICutout { color = cover });
        var closed = ui.Image(pageRoot, "Closed", Placement.Fill(), cover);
        // Switches off the image, not its object, so the page shows it by enabling it. It has the
        // cover's colour, so the change from one to the other is not seen.
        closed.Enabled = false;
        page.hole = hole.rectTransform;
        page.cover = coverRect;
        page.closed = closed;
        form._uiPagePinholeTransition = page;
        form.pages = [page];
        form.defaultPage = page;
        pageRoot.SceneObject.SetActive(false);
        return form;
    }

    /// <summary>The defeat's loading indicator, over the closed pinhole. It starts hidden.</summary>
    private static SceneObject BuildLoading(ScreenKit kit, RunHudSettings.ReviveValues values)
    {
        var ui = kit.Builder;
        var canvas = ui.Canvas("Loading Canvas", 26);
        var group = ui.Group(canvas, "Loading", Placement.At(Alignment.BottomRight, 260f, 60f, -32f, -28f));
        var label = ui.Label(group, "Label", ShownText.Cap(values.loading), Placement.Fill(), 28f, Alignment.MiddleRight);
        label.color = kit.Palette.MutedText;
        label.raycastTarget = false;
        // The group is hidden and returned, not the canvas, so the receiver activates this object
        // to show the text.
        group.SceneObject.SetActive(false);
        return group.SceneObject;
    }
}
