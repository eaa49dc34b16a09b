using System.Numerics;

namespace Engine.Input;

/// <summary>
/// A scripted player: a list of <see cref="ScriptedStep"/>s replayed by frame number. The loop reads
/// frame <see cref="Frame"/> and then calls <see cref="Advance"/> (or sets <see cref="Frame"/> itself).
/// Frames are counted from 0 and step ranges include both ends. Overlapping holds of one key simply
/// hold it. While pointer presses overlap, the one that started last places the pointer; between
/// presses the pointer rests where the last press ended, and before the first it rests at
/// <see cref="RestingPointer"/>, off the screen, so nothing is hovered by accident. A tap step on a
/// frame is a press and release between that frame and the one before: a pointer tap places the pointer
/// as a press would; a touch tap lists its finger once, ended.
/// </summary>
public sealed class ScriptedInput : IInputSource
{
    public static readonly Vector2 RestingPointer = new(-1f, -1f);

    private static readonly int KeyCount = Enum.GetValues<Key>().Length;

    private readonly List<ScriptedStep> steps = new();

    // The steps by first frame (ties in the order added), a cursor past those already begun, and of those the
    // ones that had not ended at the last frame read, in the order added: a frame's read touches only these.
    private readonly List<Entry> byStart = new();
    private readonly List<Entry> begun = new();
    private readonly Predicate<Entry> endedBefore;
    private int nextToBegin;
    private int readFrame = -1;
    private Entry? lastFinishedPress;
    private readonly bool[] held = new bool[KeyCount];
    private readonly bool[] tapped = new bool[KeyCount];
    private readonly List<Touch> touches = new();
    private Touch[] touchBuffer = [];
    private bool pointerHeld;
    private bool pointerTapped;
    private Vector2 pointerPosition;
    private int frame;
    private bool stale = true;

    public ScriptedInput()
    {
        endedBefore = EndedBefore;
    }

    public ScriptedInput(IEnumerable<ScriptedStep> steps)
        : this()
    {
        foreach (var step in steps)
            Add(step);
    }

    public IReadOnlyList<ScriptedStep> Steps => steps;

    /// <summary>The last frame any step covers, or −1 for an empty script.</summary>
    public int LastFrame { get; private set; } = -1;

    public int Frame
    {
        get => frame;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            frame = value;
            stale = true;
        }
    }

    public ReadOnlySpan<Touch> Touches
    {
        get
        {
            Refresh();
            return touchBuffer.AsSpan(0, touches.Count);
        }
    }

    public Vector2 PointerPosition
    {
        get
        {
            Refresh();
            return pointerPosition;
        }
    }

    public void Advance() => Frame = frame + 1;

    public ScriptedInput Add(ScriptedStep step)
    {
        ArgumentNullException.ThrowIfNull(step);
        if (step.FromFrame < 0 || step.ToFrame < step.FromFrame)
            throw new ArgumentException($"A scripted step needs 0 <= from <= to, got frames {step.FromFrame} to {step.ToFrame}.", nameof(step));
        if ((step.Kind is ScriptedStepKind.HoldKey or ScriptedStepKind.TapKey) && (step.Key == Key.None || !Enum.IsDefined(step.Key)))
            throw new ArgumentException($"A scripted key step needs a real key, got {step.Key}.", nameof(step));
        if (!Enum.IsDefined(step.Kind))
            throw new ArgumentException($"Unknown scripted step kind {step.Kind}.", nameof(step));
        var entry = new Entry(step, steps.Count);
        steps.Add(step);
        LastFrame = Math.Max(LastFrame, step.ToFrame);
        if (byStart.Count == 0 || byStart[^1].Step.FromFrame <= step.FromFrame)
        {
            byStart.Add(entry);
        }
        else
        {
            byStart.Insert(FirstStartingAfter(step.FromFrame), entry);
            Rewind();
        }

        stale = true;
        return this;
    }

    /// <summary>Holds <paramref name="key"/> from <paramref name="fromFrame"/> to <paramref name="toFrame"/>, both included.</summary>
    public ScriptedInput Hold(Key key, int fromFrame, int toFrame) => Add(ScriptedStep.HoldKey(key, fromFrame, toFrame));

    /// <summary>Holds <paramref name="key"/> for the one frame <paramref name="atFrame"/>: down that frame, up the next.</summary>
    public ScriptedInput Press(Key key, int atFrame) => Hold(key, atFrame, atFrame);

    /// <summary>Presses the pointer at <paramref name="position"/> for the one frame <paramref name="atFrame"/>.</summary>
    public ScriptedInput Tap(Vector2 position, int atFrame) => PointerDrag(position, position, atFrame, atFrame);

    /// <summary>Presses the pointer at <paramref name="from"/> on <paramref name="fromFrame"/> and moves it evenly to <paramref name="to"/>, released after <paramref name="toFrame"/>.</summary>
    public ScriptedInput PointerDrag(Vector2 from, Vector2 to, int fromFrame, int toFrame) =>
        Add(ScriptedStep.PressPointer(from, to, fromFrame, toFrame));

    /// <summary>On <paramref name="atFrame"/> <paramref name="key"/> went down and up again since the frame before.</summary>
    public ScriptedInput TapWithinFrame(Key key, int atFrame) => Add(ScriptedStep.TapKeyWithinFrame(key, atFrame));

    /// <summary>On <paramref name="atFrame"/> the pointer was pressed and released at <paramref name="position"/> since the frame before.</summary>
    public ScriptedInput ClickWithinFrame(Vector2 position, int atFrame) => Add(ScriptedStep.TapPointerWithinFrame(position, atFrame));

    /// <summary>On <paramref name="atFrame"/> finger <paramref name="touchId"/> touched <paramref name="position"/> and lifted since the frame before.</summary>
    public ScriptedInput TouchWithinFrame(int touchId, Vector2 position, int atFrame) =>
        Add(ScriptedStep.TapTouchWithinFrame(touchId, position, atFrame));

    public bool IsKeyHeld(Key key)
    {
        Refresh();
        return (uint)key < (uint)held.Length && held[(int)key];
    }

    public bool WasKeyPressed(Key key)
    {
        Refresh();
        return (uint)key < (uint)tapped.Length && tapped[(int)key];
    }

    public bool WasKeyReleased(Key key) => WasKeyPressed(key);

    public bool IsPointerHeld(PointerButton button)
    {
        Refresh();
        return button == PointerButton.Primary && pointerHeld;
    }

    public bool WasPointerPressed(PointerButton button)
    {
        Refresh();
        return button == PointerButton.Primary && pointerTapped;
    }

    public bool WasPointerReleased(PointerButton button) => WasPointerPressed(button);

    private void Refresh()
    {
        if (!stale)
            return;
        stale = false;
        if (frame < readFrame)
            Rewind();
        readFrame = frame;
        while (nextToBegin < byStart.Count && byStart[nextToBegin].Step.FromFrame <= frame)
            Begin(byStart[nextToBegin++]);
        begun.RemoveAll(endedBefore);

        Array.Clear(held);
        Array.Clear(tapped);
        touches.Clear();
        pointerHeld = false;
        pointerTapped = false;
        pointerPosition = RestingPointer;
        Entry? placing = null;
        foreach (var entry in begun)
        {
            var step = entry.Step;
            switch (step.Kind)
            {
                case ScriptedStepKind.HoldKey:
                    held[(int)step.Key] = true;
                    continue;
                case ScriptedStepKind.TapKey:
                    tapped[(int)step.Key] = true;
                    continue;
                case ScriptedStepKind.TapTouch:
                    touches.Add(new Touch(step.TouchId, step.PointerAt(frame), Ended: true));
                    continue;
                case ScriptedStepKind.TapPointer:
                    pointerTapped = true;
                    break;
                default:
                    pointerHeld = true;
                    break;
            }

            if (placing is null || step.FromFrame >= placing.Step.FromFrame)
                placing = entry;
        }

        placing ??= lastFinishedPress;
        if (placing is not null)
            pointerPosition = placing.Step.PointerAt(frame);
        if (touchBuffer.Length < touches.Count)
            touchBuffer = new Touch[Math.Max(touches.Count, touchBuffer.Length * 2)];
        touches.CopyTo(touchBuffer);
    }

    // Begun steps stay in the order added, which orders the touches and breaks ties between presses.
    private void Begin(Entry entry)
    {
        var at = begun.Count;
        while (at > 0 && begun[at - 1].Order > entry.Order)
            at--;
        begun.Insert(at, entry);
    }

    private bool EndedBefore(Entry entry)
    {
        if (entry.Step.ToFrame >= frame)
            return false;
        if (entry.Step.Kind is ScriptedStepKind.PressPointer or ScriptedStepKind.TapPointer
            && (lastFinishedPress is null || EndsLater(entry, lastFinishedPress)))
            lastFinishedPress = entry;
        return true;
    }

    // Reads from the first frame again: for a frame earlier than the last read or a step that starts before one already read.
    private void Rewind()
    {
        begun.Clear();
        nextToBegin = 0;
        readFrame = -1;
        lastFinishedPress = null;
    }

    private int FirstStartingAfter(int fromFrame)
    {
        int low = 0, high = byStart.Count;
        while (low < high)
        {
            var mid = (low + high) / 2;
            if (byStart[mid].Step.FromFrame <= fromFrame)
                low = mid + 1;
            else
                high = mid;
        }

        return low;
    }

    // Of two finished presses, the one that placed the pointer on the later of their last frames; of two with the
    // same frames, the one added later.
    private static bool EndsLater(Entry entry, Entry than)
    {
        var (step, other) = (entry.Step, than.Step);
        if (step.ToFrame != other.ToFrame)
            return step.ToFrame > other.ToFrame;
        if (step.FromFrame != other.FromFrame)
            return step.FromFrame > other.FromFrame;
        return entry.Order > than.Order;
    }

    private sealed record Entry(ScriptedStep Step, int Order);
}
