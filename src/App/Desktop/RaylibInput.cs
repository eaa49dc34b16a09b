using System.Numerics;
using Engine.Input;
using Raylib_cs;

namespace App.Desktop;

/// <summary>
/// The window's devices as the engine's input source: the keyboard, the mouse as the pointer (window
/// pixels), touches where the platform reports them, and gamepad 0's left stick and bottom face button.
/// Held states are those of the last platform poll. Edges are gathered over every poll since the frame
/// before: <see cref="Sample"/> after each poll (the one that ends a drawn frame and any made while the
/// loop waits for the next frame) adds that poll's presses and releases, and <see cref="Poll"/>, once per
/// frame, hands what was gathered to the frame. A key pressed and released inside one poll is still seen
/// through the platform's queue of pressed keys, and a click inside one poll through the X server's own
/// button events where there is one (<see cref="X11ButtonEvents"/>); a finger lifted between polls is
/// reported as ended.
/// </summary>
public sealed class RaylibInput : IInputSource, IDisposable
{
    private const int Gamepad = 0;
    private const int MaxTouches = 10;
    private const int MaxShownPresses = 4;

    private static readonly KeyboardKey[] KeyMap = BuildKeyMap();
    private static readonly Key[] KeyFromRaylib = BuildReverseMap();
    private static readonly Key[] AllKeys = Enum.GetValues<Key>();
    private static readonly PointerButton[] AllButtons = Enum.GetValues<PointerButton>();

    private readonly bool[] keyPressed = new bool[KeyMap.Length];
    private readonly bool[] keyReleased = new bool[KeyMap.Length];
    private readonly bool[] gatheringKeyPressed = new bool[KeyMap.Length];
    private readonly bool[] gatheringKeyReleased = new bool[KeyMap.Length];
    private readonly bool[] pointerPressed = new bool[AllButtons.Length];
    private readonly bool[] pointerReleased = new bool[AllButtons.Length];
    private readonly bool[] gatheringPointerPressed = new bool[AllButtons.Length];
    private readonly bool[] gatheringPointerReleased = new bool[AllButtons.Length];

    // Fingers down at the last sample, and those lifted since the last frame.
    private readonly Touch[] down = new Touch[MaxTouches];
    private readonly Touch[] lifted = new Touch[MaxTouches];
    private readonly Touch[] touches = new Touch[MaxTouches * 2];
    private int downCount;
    private int liftedCount;
    private int touchCount;

    private readonly X11ButtonEvents? serverButtons = X11ButtonEvents.TryOpen();

    // Per pointer button: presses Raylib showed that the server's events have not accounted for yet (kept
    // below MaxShownPresses, should the server miss one), and presses the server sent that Raylib has not shown.
    private readonly int[] shownPresses = new int[AllButtons.Length];
    private readonly int[] unshownPresses = new int[AllButtons.Length];

    public Vector2 PointerPosition => Raylib.GetMousePosition();

    /// <summary>The touches handed to the frame by the last <see cref="Poll"/>: fingers down, then fingers lifted since the frame before.</summary>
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

    /// <summary>
    /// Gathers the edges of the platform poll just made. Call it after every poll: Raylib forgets a poll's
    /// presses and releases at the next one.
    /// </summary>
    public void Sample()
    {
        foreach (var key in AllKeys)
        {
            var raylibKey = KeyMap[(int)key];
            if (raylibKey == KeyboardKey.Null)
                continue;
            gatheringKeyPressed[(int)key] |= Raylib.IsKeyPressed(raylibKey);
            gatheringKeyReleased[(int)key] |= Raylib.IsKeyReleased(raylibKey);
        }

        // A key pressed and released within one poll leaves no state, only its place in this queue.
        for (var code = Raylib.GetKeyPressed(); code != 0; code = Raylib.GetKeyPressed())
        {
            if ((uint)code >= (uint)KeyFromRaylib.Length || KeyFromRaylib[code] == Key.None)
                continue;
            var key = KeyFromRaylib[code];
            gatheringKeyPressed[(int)key] = true;
            if (!Raylib.IsKeyDown((KeyboardKey)code))
                gatheringKeyReleased[(int)key] = true;
        }

        foreach (var button in AllButtons)
        {
            var mouse = ToRaylib(button);
            gatheringPointerPressed[(int)button] |= Raylib.IsMouseButtonPressed(mouse);
            gatheringPointerReleased[(int)button] |= Raylib.IsMouseButtonReleased(mouse);
        }

        SampleServerClicks();
        SampleTouches();
    }

    public void Dispose() => serverButtons?.Dispose();

    /// <summary>Hands the gathered edges and touches to the frame about to run; the loop calls it once per frame, before the runtime steps.</summary>
    public void Poll()
    {
        Sample();
        Hand(gatheringKeyPressed, keyPressed);
        Hand(gatheringKeyReleased, keyReleased);
        Hand(gatheringPointerPressed, pointerPressed);
        Hand(gatheringPointerReleased, pointerReleased);

        touchCount = 0;
        for (var i = 0; i < downCount; i++)
            touches[touchCount++] = down[i];
        for (var i = 0; i < liftedCount; i++)
            touches[touchCount++] = lifted[i];
        liftedCount = 0;
    }

    public bool IsKeyHeld(Key key)
    {
        var index = (int)key;
        if (index <= 0 || index >= KeyMap.Length || KeyMap[index] == KeyboardKey.Null)
            return false;
        return Raylib.IsKeyDown(KeyMap[index]);
    }

    public bool WasKeyPressed(Key key) => (uint)key < (uint)keyPressed.Length && keyPressed[(int)key];

    public bool WasKeyReleased(Key key) => (uint)key < (uint)keyReleased.Length && keyReleased[(int)key];

    public bool IsPointerHeld(PointerButton button) =>
        (uint)button < (uint)AllButtons.Length && Raylib.IsMouseButtonDown(ToRaylib(button));

    public bool WasPointerPressed(PointerButton button) => (uint)button < (uint)pointerPressed.Length && pointerPressed[(int)button];

    public bool WasPointerReleased(PointerButton button) => (uint)button < (uint)pointerReleased.Length && pointerReleased[(int)button];

    private static void Hand(bool[] gathered, bool[] handed)
    {
        gathered.CopyTo(handed, 0);
        Array.Clear(gathered);
    }

    private void SampleServerClicks()
    {
        if (serverButtons is null)
            return;
        Span<int> presses = stackalloc int[8];
        Span<int> releases = stackalloc int[8];
        serverButtons.Drain(presses, releases);
        foreach (var button in AllButtons)
        {
            var b = (int)button;
            var x = ToX11(button);
            var mouse = ToRaylib(button);

            // Each press Raylib showed accounts for one press the server sent, whichever connection read it first.
            if (Raylib.IsMouseButtonPressed(mouse))
                shownPresses[b] = Math.Min(shownPresses[b] + 1, MaxShownPresses);
            for (var i = 0; i < presses[x]; i++)
            {
                if (shownPresses[b] > 0)
                    shownPresses[b]--;
                else
                    unshownPresses[b]++;
            }

            // A press Raylib never showed, released again: it came and went inside one of Raylib's polls.
            for (var i = 0; i < releases[x] && unshownPresses[b] > 0; i++)
            {
                unshownPresses[b]--;
                if (Raylib.IsWindowFocused() && IsOnWindow(Raylib.GetMousePosition()))
                {
                    gatheringPointerPressed[b] = true;
                    gatheringPointerReleased[b] = true;
                }
            }

            if (Raylib.IsMouseButtonDown(mouse))
                unshownPresses[b] = 0;
        }
    }

    private static bool IsOnWindow(Vector2 point) =>
        point.X >= 0f && point.Y >= 0f && point.X < Raylib.GetScreenWidth() && point.Y < Raylib.GetScreenHeight();

    private static int ToX11(PointerButton button) => button switch
    {
        PointerButton.Secondary => 3,
        PointerButton.Middle => 2,
        _ => 1,
    };

    private void SampleTouches()
    {
        var count = Math.Clamp(Raylib.GetTouchPointCount(), 0, MaxTouches);
        Span<Touch> now = stackalloc Touch[MaxTouches];
        for (var i = 0; i < count; i++)
            now[i] = new Touch(Raylib.GetTouchPointId(i), Raylib.GetTouchPosition(i));

        // A finger of the last sample that is gone now was lifted; it is reported once, at its last place.
        for (var i = 0; i < downCount; i++)
        {
            if (!Contains(now[..count], down[i].Id) && liftedCount < MaxTouches)
                lifted[liftedCount++] = down[i] with { Ended = true };
        }

        now[..count].CopyTo(down);
        downCount = count;
    }

    private static bool Contains(ReadOnlySpan<Touch> fingers, int id)
    {
        foreach (var finger in fingers)
        {
            if (finger.Id == id)
                return true;
        }

        return false;
    }

    private static MouseButton ToRaylib(PointerButton button) => button switch
    {
        PointerButton.Secondary => MouseButton.Right,
        PointerButton.Middle => MouseButton.Middle,
        _ => MouseButton.Left,
    };

    private static Key[] BuildReverseMap()
    {
        var keys = Enum.GetValues<Key>();
        var map = new Key[keys.Max(k => (int)ToRaylib(k)) + 1];
        foreach (var key in keys)
        {
            if (key != Key.None)
                map[(int)ToRaylib(key)] = key;
        }

        return map;
    }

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
