/*
 * Keeps keys, pointer buttons, touches and the stick in memory, written by the setters and read
 * back through IInputSource. It reports only what is held: the pressed and released queries keep
 * the interface's default of false, so InputState finds those edges by comparing one Update with
 * the next. A key set and cleared between two updates therefore goes unseen.
 */
using System.Numerics;

namespace Engine.Input;

/// <summary>An input source whose state a test sets directly; it keeps that state until changed.</summary>
public sealed class ManualInput : IInputSource
{
    private static readonly int KeyCount = Enum.GetValues<Key>().Length;
    private static readonly int ButtonCount = Enum.GetValues<PointerButton>().Length;

    private readonly bool[] keys = new bool[KeyCount];
    private readonly bool[] buttons = new bool[ButtonCount];
    private Touch[] touches = [];

    public Vector2 PointerPosition { get; set; }

    /// <summary>The primary pointer button.</summary>
    public bool PointerHeld
    {
        get => buttons[(int)PointerButton.Primary];
        set => buttons[(int)PointerButton.Primary] = value;
    }

    public Vector2 GamepadLeftStick { get; set; }

    public bool IsGamepadSouthHeld { get; set; }

    public ReadOnlySpan<Touch> Touches => touches;

    public bool IsKeyHeld(Key key) => keys[KeyIndex(key)];

    public bool IsPointerHeld(PointerButton button) => buttons[ButtonIndex(button)];

    public void SetKey(Key key, bool held) => keys[KeyIndex(key)] = held;

    public void SetPointerButton(PointerButton button, bool held) => buttons[ButtonIndex(button)] = held;

    /// <summary>
    /// Copies the array, so the caller's later changes to it do not show in Touches.
    /// </summary>
    public void SetTouches(params Touch[] fingers) => touches = [.. fingers];

    /// <summary>Lets go of every key, button, touch and the stick; the pointer stays where it is.</summary>
    public void ReleaseAll()
    {
        Array.Clear(keys);
        Array.Clear(buttons);
        touches = [];
        GamepadLeftStick = Vector2.Zero;
        IsGamepadSouthHeld = false;
    }

    /// <summary>
    /// The cast to uint turns a negative value into a very large one, so one comparison rejects
    /// both ends of the range.
    /// </summary>
    private static int KeyIndex(Key key) =>
        (uint)key < (uint)KeyCount ? (int)key : throw new ArgumentOutOfRangeException(nameof(key), key, "Not a known key.");

    private static int ButtonIndex(PointerButton button) =>
        (uint)button < (uint)ButtonCount ? (int)button : throw new ArgumentOutOfRangeException(nameof(button), button, "Not a known pointer button.");
}
