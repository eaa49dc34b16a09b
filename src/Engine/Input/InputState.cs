using System.Numerics;

namespace Engine.Input;

/// <summary>
/// The engine's input for one frame, read once at the start of the frame by <see cref="Update"/>.
/// Held states are this frame's. "Down" means the key or button went down since the last frame (held now
/// but not then, or pressed and released in between as the source reports it), "Up" that it went up; a tap
/// between two frames gives one frame that is both down and up while not held.
/// Axes: "Horizontal" (Right/D +1, Left/A −1) and "Vertical" (Up/W +1, Down/S −1), y-up; opposite keys
/// cancel; the gamepad stick, outside its dead zone, wins when it is pushed further than the keys.
/// Button "Jump": Space or the gamepad's south button. Steady-state updates allocate nothing.
/// </summary>
public sealed class InputState
{
    /// <summary>Stick values with a smaller magnitude than this (per axis) read as zero, so a resting stick does not drift.</summary>
    public const float StickDeadZone = 0.2f;

    private const string Horizontal = "Horizontal";
    private const string Vertical = "Vertical";
    private const string Jump = "Jump";

    private static readonly Key[] AllKeys = Enum.GetValues<Key>();
    private static readonly PointerButton[] AllButtons = Enum.GetValues<PointerButton>();

    private bool[] keys = new bool[AllKeys.Length];
    private bool[] previousKeys = new bool[AllKeys.Length];
    private bool[] pointer = new bool[AllButtons.Length];
    private bool[] previousPointer = new bool[AllButtons.Length];
    private readonly bool[] keyDown = new bool[AllKeys.Length];
    private readonly bool[] keyUp = new bool[AllKeys.Length];
    private readonly bool[] pointerDown = new bool[AllButtons.Length];
    private readonly bool[] pointerUp = new bool[AllButtons.Length];
    private bool jump;
    private bool jumpDown;
    private bool jumpUp;
    private bool south;
    private Vector2 stick;
    private Touch[] touches = [];
    private int touchCount;

    public Vector2 PointerPosition { get; private set; }

    /// <summary>The primary pointer button went down this frame.</summary>
    public bool PointerDown => GetPointerDown(PointerButton.Primary);

    public bool PointerHeld => GetPointer(PointerButton.Primary);

    /// <summary>The primary pointer button went up this frame.</summary>
    public bool PointerUp => GetPointerUp(PointerButton.Primary);

    /// <summary>
    /// This frame's touches: the fingers down, then those lifted since the last frame (<see cref="Touch.Ended"/>).
    /// The span is valid until the next <see cref="Update"/>.
    /// </summary>
    public ReadOnlySpan<Touch> Touches => touches.AsSpan(0, touchCount);

    /// <summary>The back key (Escape; a phone's back button arrives as Escape) went down this frame.</summary>
    public bool BackPressed => GetKeyDown(Key.Escape);

    public void Update(IInputSource source)
    {
        ArgumentNullException.ThrowIfNull(source);

        (keys, previousKeys) = (previousKeys, keys);
        foreach (var key in AllKeys)
        {
            var k = (int)key;
            var held = key != Key.None && source.IsKeyHeld(key);
            keys[k] = held;
            keyDown[k] = key != Key.None && ((held && !previousKeys[k]) || source.WasKeyPressed(key));
            keyUp[k] = key != Key.None && ((!held && previousKeys[k]) || source.WasKeyReleased(key));
        }

        (pointer, previousPointer) = (previousPointer, pointer);
        foreach (var button in AllButtons)
        {
            var b = (int)button;
            var held = source.IsPointerHeld(button);
            pointer[b] = held;
            pointerDown[b] = (held && !previousPointer[b]) || source.WasPointerPressed(button);
            pointerUp[b] = (!held && previousPointer[b]) || source.WasPointerReleased(button);
        }

        PointerPosition = source.PointerPosition;

        var rawStick = source.GamepadLeftStick;
        stick = new Vector2(DeadZoned(rawStick.X), DeadZoned(rawStick.Y));

        // "Jump" is one button over two devices: it goes down when either presses while it was up, and up
        // when neither holds it any more (also right after a tap between frames).
        var previousSouth = south;
        south = source.IsGamepadSouthHeld;
        var previousJump = jump;
        jump = keys[(int)Key.Space] || south;
        var tapped = keyDown[(int)Key.Space] || (south && !previousSouth);
        jumpDown = !previousJump && (jump || tapped);
        jumpUp = !jump && (previousJump || tapped);

        var incoming = source.Touches;
        if (incoming.Length > touches.Length)
            touches = new Touch[Math.Max(incoming.Length, touches.Length * 2)];
        incoming.CopyTo(touches);
        touchCount = incoming.Length;
    }

    public float GetAxis(string axisName) => axisName switch
    {
        Horizontal => Combine(Digital(Key.Right, Key.D, Key.Left, Key.A), stick.X),
        Vertical => Combine(Digital(Key.Up, Key.W, Key.Down, Key.S), stick.Y),
        _ => throw new ArgumentException(
            $"Unknown input axis \"{axisName}\"; the axes are \"{Horizontal}\" and \"{Vertical}\".", nameof(axisName)),
    };

    /// <summary>The same value as <see cref="GetAxis"/>: keys are never smoothed.</summary>
    public float GetAxisRaw(string axisName) => GetAxis(axisName);

    public bool GetButton(string buttonName) => Button(buttonName, jump);

    public bool GetButtonDown(string buttonName) => Button(buttonName, jumpDown);

    public bool GetButtonUp(string buttonName) => Button(buttonName, jumpUp);

    public bool GetKey(Key key) => keys[Index(key)];

    public bool GetKeyDown(Key key) => keyDown[Index(key)];

    public bool GetKeyUp(Key key) => keyUp[Index(key)];

    public bool GetPointer(PointerButton button) => pointer[Index(button)];

    public bool GetPointerDown(PointerButton button) => pointerDown[Index(button)];

    public bool GetPointerUp(PointerButton button) => pointerUp[Index(button)];

    private static bool Button(string buttonName, bool jumpValue) => buttonName == Jump
        ? jumpValue
        : throw new ArgumentException($"Unknown input button \"{buttonName}\"; the only button is \"{Jump}\".", nameof(buttonName));

    private float Digital(Key positive, Key positiveAlt, Key negative, Key negativeAlt)
    {
        var plus = keys[(int)positive] || keys[(int)positiveAlt] ? 1f : 0f;
        var minus = keys[(int)negative] || keys[(int)negativeAlt] ? 1f : 0f;
        return plus - minus;
    }

    // Keys win a tie, so a held key is never weakened by a half-pushed stick.
    private static float Combine(float keyValue, float stickValue) =>
        Math.Abs(stickValue) > Math.Abs(keyValue) ? stickValue : keyValue;

    private static float DeadZoned(float value)
    {
        if (float.IsNaN(value))
            return 0f;
        var clamped = Math.Clamp(value, -1f, 1f);
        return Math.Abs(clamped) < StickDeadZone ? 0f : clamped;
    }

    private static int Index(Key key) =>
        (uint)key < (uint)AllKeys.Length ? (int)key : throw new ArgumentOutOfRangeException(nameof(key), key, "Not a known key.");

    private static int Index(PointerButton button) =>
        (uint)button < (uint)AllButtons.Length ? (int)button : throw new ArgumentOutOfRangeException(nameof(button), button, "Not a known pointer button.");
}
