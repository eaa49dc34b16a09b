/*
 * Steps one button through frames with the pointer held or released, on or off it, and adds a mark
 * to a string after each step, X for pressed and a dot for not.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.UI;
using Game.Tests.UiFramework;
using Game.UI.Run;

namespace Game.Tests.hero.input;

public class UiButtonPressedTests
{
    [Fact]
    public void The_button_reports_pressed_while_its_last_transition_was_to_pressed()
    {
        var world = new UiWorld();
        var image = world.Ui.Image(world.Canvas, "Hold", Placement.Center(200f, 100f), Color.White);
        var button = image.SceneObject.AddComponent<UiButtonPressed>();
        var centre = image.rectTransform.GetScreenRect().Center;
        var pressed = "";
        void Frame(bool held, Vector2 at)
        {
            world.Pointer.PointerPosition = at;
            world.Pointer.PointerHeld = held;
            world.Step();
            pressed += button.IsButtonPressed() ? 'X' : '.';
        }

        Frame(false, centre);
        Frame(true, centre);
        Frame(true, centre);
        // Sliding off while held ends the pressed state, and sliding back resumes it without a new
        // press. The last held frame gives a dot because the button is no longer interactable.
        Frame(true, new Vector2(5f, 5f));
        Frame(true, centre);
        Frame(false, centre);
        button.interactable = false;
        Frame(true, centre);

        Assert.Equal(".XX.X..", pressed);
        Assert.Equal(button.disabledColor, image.tint);
    }
}
