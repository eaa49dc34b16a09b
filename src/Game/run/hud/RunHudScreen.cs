using Engine.Rendering;
using Engine.Runtime;
using Engine.UI;
using Game.EffectSystem;

namespace Game.UI.Run;

/// <summary>
/// Lays out the run's screens: the touch stick in the lower left, the jump button in the lower right, with
/// their clips and the rings that call attention to them (hidden), the ammo and reload stand-ins, the caption
/// panel at the top (hidden) and the revive-or-defeat panel (hidden).
/// </summary>
public static class RunHudScreen
{
    public const float StickAreaSize = 260f;
    public const float StickRadius = 64f;
    public const float JumpButtonSize = 112f;

    /// <summary>The stick's base while no finger holds it, as a fraction of its full opacity.</summary>
    public const float RestingBaseAlpha = 0.3f;

    /// <summary>A pressed knob's size against its laid-out size.</summary>
    public const float PressedKnobScale = 0.85f;

    /// <summary>How far a call-to-attention ring reaches beyond its control, each side (pixels).</summary>
    public const float CallToActionMargin = 14f;

    public sealed record Parts(UIInput Input, UIAmmo Ammo, UIRadialProgress RadialProgress, UIRestart Restart, UiLevelMessage LevelMessage);

    public static Parts Build(ScreenKit kit)
    {
        var ui = kit.Builder;
        var canvas = ui.Canvas("Run HUD Canvas", 10);

        var stickArea = ui.Image(canvas, "Movement", Placement.At(Alignment.BottomLeft, StickAreaSize, StickAreaSize, 8f, -8f), Color.Clear);
        var stickRing = CallToActionRing(kit, stickArea, StickRadius * 2f);
        var stickBase = ui.Image(stickArea, "Base", Placement.Center(StickRadius * 2f, StickRadius * 2f), kit.Palette.Panel.WithAlpha(0.7f), StickRadius);
        stickBase.raycastTarget = false;
        var knob = ui.Image(stickArea, "Knob", Placement.Center(56f, 56f), kit.Palette.Secondary.WithAlpha(0.85f), 28f);
        knob.raycastTarget = false;
        var movement = stickArea.SceneObject.AddComponent<UIButtonMovement>();
        movement.rectTransform = stickArea.rectTransform;
        movement.rectBackground = stickBase.rectTransform;
        movement.rectButton = knob.rectTransform;
        movement.imageButton = knob;
        movement.maxRadius = StickRadius;
        movement.isResetAxisOnUp = true;
        movement.callToAction = stickRing;
        AddKnobClips(movement, knob.SceneObject);
        AddBaseClips(movement, stickBase.SceneObject);

        var jumpRing = CallToActionRing(kit, canvas, JumpButtonSize, Placement.At(Alignment.BottomRight, JumpButtonSize + (2f * CallToActionMargin), JumpButtonSize + (2f * CallToActionMargin), -40f + CallToActionMargin, -32f + CallToActionMargin));
        var jumpImage = ui.Image(canvas, "Jump", Placement.At(Alignment.BottomRight, JumpButtonSize, JumpButtonSize, -40f, -32f), kit.Palette.Accent.WithAlpha(0.55f), JumpButtonSize / 2f);
        var jumpLabel = ui.Label(jumpImage, "Label", "JUMP", Placement.Fill(), 22f, Alignment.MiddleCenter);
        jumpLabel.color = kit.Palette.AccentText;
        jumpLabel.raycastTarget = false;
        var jump = jumpImage.SceneObject.AddComponent<UIButtonJoystick>();
        jump.rectTransform = jumpImage.rectTransform;
        jump.imageButton = jumpImage;
        jump.hasBackground = false;
        jump.callToAction = jumpRing;
        AddKnobClips(jump, jumpImage.SceneObject);

        var input = canvas.SceneObject.AddComponent<UIInput>();
        input.movement = movement;
        input.jumpButton = jump;

        // The counter has an object of its own: hiding it at a reload must leave the touch controls alone.
        var ammo = ui.Group(canvas, "Ammo", Placement.At(Alignment.TopRight, 160f, 48f, -24f, 24f)).SceneObject.AddComponent<UIAmmo>();
        var radial = canvas.SceneObject.AddComponent<UIRadialProgress>();
        return new Parts(input, ammo, radial, BuildRestart(kit), BuildLevelMessage(kit));
    }

    // A glowing ring behind a control, shown while the tutorial calls attention to it.
    private static SceneObject CallToActionRing(ScreenKit kit, Component parent, float size, Placement? placement = null)
    {
        var outer = size + (2f * CallToActionMargin);
        var ring = kit.Builder.Image(parent, "Call To Action", placement ?? Placement.Center(outer, outer), kit.Palette.Accent.WithAlpha(0.6f), outer / 2f);
        ring.raycastTarget = false;
        ring.SceneObject.SetActive(false);
        return ring.SceneObject;
    }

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
    private static void AddKnobClips(UIButtonJoystick control, SceneObject knob)
    {
        control.clipButtonDown = new AnimationClip { name = "Button Down", length = 0.08f };
        control.clipButtonUp = new AnimationClip { name = "Button Up", length = 0.12f };
        control.animationButton = knob.AddComponent<LegacyAnimation>();
        var look = knob.AddComponent<UIClipLook>();
        look.animation = control.animationButton;
        look.group = knob.AddComponent<CanvasGroup>();
        look.Add(control.clipButtonDown, new ClipLook(1f, PressedKnobScale)).Add(control.clipButtonUp, new ClipLook(1f, 1f));
    }

    /// <summary>The base rests faintly where the stick waits, fades in under the finger and back out on release.</summary>
    private static void AddBaseClips(UIButtonJoystick control, SceneObject stickBase)
    {
        var resting = new ClipLook(RestingBaseAlpha, 1f);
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
        look.Show(resting);
    }

    private static UIRestart BuildRestart(ScreenKit kit)
    {
        var ui = kit.Builder;
        var canvas = ui.Canvas("Restart Canvas", 20);
        var root = canvas.SceneObject;
        var screen = ui.Image(canvas, "Revive Screen", Placement.Fill(), kit.Palette.Overlay.WithAlpha(0.55f));
        var panel = ui.Panel(screen, "Revive Panel", Placement.Center(560f, 320f));
        ui.Label(panel, "Title", "Knocked out!", Placement.TopBand(56f, 28f, 32f, 32f), 38f, Alignment.MiddleCenter);
        var countdown = ui.Label(panel, "Countdown", "5", Placement.TopBand(48f, 92f, 32f, 32f), 34f, Alignment.MiddleCenter);
        countdown.color = kit.Palette.Accent;
        var price = ui.Label(panel, "Price", "", Placement.TopBand(32f, 150f, 32f, 32f), 24f, Alignment.MiddleCenter);
        price.color = kit.Palette.MutedText;
        var buy = kit.PrimaryButton(panel, UIRestart.BuyButtonName, "Revive", Placement.At(Alignment.BottomCenter, 260f, 64f, 0f, -32f));
        var restart = root.AddComponent<UIRestart>();
        restart.panel = screen.SceneObject;
        restart.priceText = price;
        restart.countdownText = countdown;
        restart.buyButton = buy;
        screen.SceneObject.SetActive(false);
        return restart;
    }
}
