using System.Numerics;
using Engine.Input;
using Raylib_cs;

namespace App.Desktop;

/// <summary>
/// The window's devices as the engine's input source: the keyboard, the mouse as the pointer (window
/// pixels), touches where the platform reports them, and gamepad 0's left stick and bottom face button.
/// Raylib polls its devices once per frame (in EndDrawing), so every read in a frame sees the same state.
/// </summary>
public sealed class RaylibInput : IInputSource
{
    private const int Gamepad = 0;
    private const int MaxTouches = 10;

    private static readonly KeyboardKey[] KeyMap = BuildKeyMap();

    private readonly Touch[] touches = new Touch[MaxTouches];
    private int touchCount;

    public Vector2 PointerPosition => Raylib.GetMousePosition();

    /// <summary>The touches read by the last <see cref="Poll"/>.</summary>
    public ReadOnlySpan<Touch> Touches => touches.AsSpan(0, touchCount);

    public Vector2 GamepadLeftStick
    {
        get
        {
            if (!Raylib.IsGamepadAvailable(Gamepad))
                return Vector2.Zero;

            // Raylib reports the stick y-down; the engine's stick is y-up.
            var stick = new Vector2(
                Raylib.GetGamepadAxisMovement(Gamepad, GamepadAxis.LeftX),
                -Raylib.GetGamepadAxisMovement(Gamepad, GamepadAxis.LeftY));
            return Vector2.Clamp(stick, -Vector2.One, Vector2.One);
        }
    }

    public bool IsGamepadSouthHeld =>
        Raylib.IsGamepadAvailable(Gamepad) && Raylib.IsGamepadButtonDown(Gamepad, GamepadButton.RightFaceDown);

    /// <summary>Reads this frame's touches; the loop calls it once per frame, before the runtime steps.</summary>
    public void Poll()
    {
        touchCount = Math.Clamp(Raylib.GetTouchPointCount(), 0, MaxTouches);
        for (var i = 0; i < touchCount; i++)
            touches[i] = new Touch(Raylib.GetTouchPointId(i), Raylib.GetTouchPosition(i));
    }

    public bool IsKeyHeld(Key key)
    {
        var index = (int)key;
        if (index <= 0 || index >= KeyMap.Length || KeyMap[index] == KeyboardKey.Null)
            return false;
        return Raylib.IsKeyDown(KeyMap[index]);
    }

    public bool IsPointerHeld(PointerButton button) => button switch
    {
        PointerButton.Primary => Raylib.IsMouseButtonDown(MouseButton.Left),
        PointerButton.Secondary => Raylib.IsMouseButtonDown(MouseButton.Right),
        PointerButton.Middle => Raylib.IsMouseButtonDown(MouseButton.Middle),
        _ => false,
    };

    private static KeyboardKey[] BuildKeyMap()
    {
        var keys = Enum.GetValues<Key>();
        var map = new KeyboardKey[keys.Max(k => (int)k) + 1];
        foreach (var key in keys)
            map[(int)key] = ToRaylib(key);
        return map;
    }

    private static KeyboardKey ToRaylib(Key key) => key switch
    {
        Key.None => KeyboardKey.Null,
        Key.Left => KeyboardKey.Left,
        Key.Right => KeyboardKey.Right,
        Key.Up => KeyboardKey.Up,
        Key.Down => KeyboardKey.Down,
        Key.W => KeyboardKey.W,
        Key.A => KeyboardKey.A,
        Key.S => KeyboardKey.S,
        Key.D => KeyboardKey.D,
        Key.Space => KeyboardKey.Space,
        Key.Escape => KeyboardKey.Escape,
        Key.Enter => KeyboardKey.Enter,
        Key.Backspace => KeyboardKey.Backspace,
        Key.F1 => KeyboardKey.F1,
        Key.F2 => KeyboardKey.F2,
        Key.F3 => KeyboardKey.F3,
        Key.F4 => KeyboardKey.F4,
        Key.Digit0 => KeyboardKey.Zero,
        Key.Digit1 => KeyboardKey.One,
        Key.Digit2 => KeyboardKey.Two,
        Key.Digit3 => KeyboardKey.Three,
        Key.Digit4 => KeyboardKey.Four,
        Key.Digit5 => KeyboardKey.Five,
        Key.Digit6 => KeyboardKey.Six,
        Key.Digit7 => KeyboardKey.Seven,
        Key.Digit8 => KeyboardKey.Eight,
        Key.Digit9 => KeyboardKey.Nine,
        Key.E => KeyboardKey.E,
        Key.K => KeyboardKey.K,
        Key.M => KeyboardKey.M,
        Key.P => KeyboardKey.P,
        Key.Q => KeyboardKey.Q,
        Key.R => KeyboardKey.R,
        Key.T => KeyboardKey.T,
        _ => throw new ArgumentOutOfRangeException(nameof(key), key, $"Key {key} has no Raylib key; add it to the map."),
    };
}
