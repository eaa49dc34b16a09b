using Engine.Rendering;
using Engine.UI;

namespace Game.UI.Run;

/// <summary>
/// Lays out the run's screens: the touch stick in the lower left, the jump button in the lower right,
/// the ammo and reload stand-ins, and the revive-or-defeat panel (hidden).
/// </summary>
public static class RunHudScreen
{
    public const float StickAreaSize = 260f;
    public const float StickRadius = 64f;
    public const float JumpButtonSize = 112f;

    public sealed record Parts(UIInput Input, UIAmmo Ammo, UIRadialProgress RadialProgress, UIRestart Restart);

    public static Parts Build(ScreenKit kit)
    {
        var ui = kit.Builder;
        var canvas = ui.Canvas("Run HUD Canvas", 10);

        var stickArea = ui.Image(canvas, "Movement", Placement.At(Alignment.BottomLeft, StickAreaSize, StickAreaSize, 8f, -8f), Color.Clear);
        var stickBase = ui.Image(stickArea, "Base", Placement.Center(StickRadius * 2f, StickRadius * 2f), kit.Palette.Panel.WithAlpha(0.4f), StickRadius);
        stickBase.raycastTarget = false;
        var knob = ui.Image(stickArea, "Knob", Placement.Center(56f, 56f), kit.Palette.Secondary.WithAlpha(0.8f), 28f);
        knob.raycastTarget = false;
        var movement = stickArea.SceneObject.AddComponent<UIButtonMovement>();
        movement.rectTransform = stickArea.rectTransform;
        movement.background = stickBase.rectTransform;
        movement.button = knob.rectTransform;
        movement.maxRadius = StickRadius;

        var jumpImage = ui.Image(canvas, "Jump", Placement.At(Alignment.BottomRight, JumpButtonSize, JumpButtonSize, -40f, -32f), kit.Palette.Accent.WithAlpha(0.55f), JumpButtonSize / 2f);
        var jumpLabel = ui.Label(jumpImage, "Label", "JUMP", Placement.Fill(), 22f, Alignment.MiddleCenter);
        jumpLabel.color = kit.Palette.AccentText;
        jumpLabel.raycastTarget = false;
        var jump = jumpImage.SceneObject.AddComponent<UIButtonJoystick>();
        jump.rectTransform = jumpImage.rectTransform;
        jump.hasBackground = false;

        var input = canvas.SceneObject.AddComponent<UIInput>();
        input.movement = movement;
        input.jumpButton = jump;
        var ammo = canvas.SceneObject.AddComponent<UIAmmo>();
        var radial = canvas.SceneObject.AddComponent<UIRadialProgress>();
        return new Parts(input, ammo, radial, BuildRestart(kit));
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
