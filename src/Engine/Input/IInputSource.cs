using System.Numerics;

namespace Engine.Input;

/// <summary>
/// This frame's raw input, implemented by the front end and by scripted players. It reports what is
/// held now; <see cref="InputState"/> derives the went-down and went-up edges. Positions are screen
/// pixels, y-down. On desktop the mouse is the pointer and there are no touches; on a touch screen
/// the front end reports the first finger as the pointer as well.
/// </summary>
public interface IInputSource
{
    bool IsKeyHeld(Key key);

    Vector2 PointerPosition { get; }

    bool IsPointerHeld(PointerButton button);

    ReadOnlySpan<Touch> Touches { get; }

    /// <summary>Left stick, each axis in [-1, 1], y-up (pushed up is +1). Sources without a gamepad report zero.</summary>
    Vector2 GamepadLeftStick => Vector2.Zero;

    /// <summary>The bottom face button.</summary>
    bool IsGamepadSouthHeld => false;
}
