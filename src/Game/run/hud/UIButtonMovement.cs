namespace Game.UI.Run;

/// <summary>The movement stick: pulled down past <see cref="crouchThreshold"/> while held, the hero crouches.</summary>
public sealed class UIButtonMovement : UIButtonJoystick
{
    public float crouchThreshold = 0.5f;

    public bool IsCrouch() => isPressed && axis.Y < -crouchThreshold;
}
