using System.Numerics;

namespace Engine.Input;

/// <summary>
/// This frame's raw input, implemented by the front end and by scripted players. It reports what is
/// held now and, where the device tells, what went down or up since the last frame: a key pressed and
/// released between two frames is not held at the read but did go down and up, and
/// <see cref="InputState"/> gives that frame as pressed and released. Positions are screen pixels,
/// y-down. On desktop the mouse is the pointer and there are no touches; on a touch screen the front
/// end reports the first finger as the pointer as well.
/// </summary>
public interface IInputSource
{
    bool IsKeyHeld(Key key);

    Vector2 PointerPosition { get; }

    bool IsPointerHeld(PointerButton button);

    /// <summary>
    /// The fingers down now, then those lifted since the last frame (<see cref="Touch.Ended"/>, at their
    /// last position); a finger that touched and lifted between two frames is listed once, ended.
    /// </summary>
    ReadOnlySpan<Touch> Touches { get; }

    /// <summary>The key went down since the last frame, whether or not it is still held.</summary>
    bool WasKeyPressed(Key key) => false;

    /// <summary>The key went up since the last frame, whether or not it is held again.</summary>
    bool WasKeyReleased(Key key) => false;

    /// <summary>The pointer button went down since the last frame, whether or not it is still held.</summary>
    bool WasPointerPressed(PointerButton button) => false;

    /// <summary>The pointer button went up since the last frame, whether or not it is held again.</summary>
    bool WasPointerReleased(PointerButton button) => false;

    /// <summary>Left stick, each axis in [-1, 1], y-up (pushed up is +1). Sources without a gamepad report zero.</summary>
    Vector2 GamepadLeftStick => Vector2.Zero;

    /// <summary>The bottom face button.</summary>
    bool IsGamepadSouthHeld => false;
}
