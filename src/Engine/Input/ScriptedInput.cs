using System.Numerics;

namespace Engine.Input;

/// <summary>
/// A scripted player: a list of <see cref="ScriptedStep"/>s replayed by frame number. The loop reads
/// frame <see cref="Frame"/> and then calls <see cref="Advance"/> (or sets <see cref="Frame"/> itself).
/// Frames are counted from 0 and step ranges include both ends. Overlapping holds of one key simply
/// hold it. While pointer presses overlap, the one that started last places the pointer; between
/// presses the pointer rests where the last press ended, and before the first it rests at
/// <see cref="RestingPointer"/>, off the screen, so nothing is hovered by accident.
/// </summary>
public sealed class ScriptedInput : IInputSource
{
    public static readonly Vector2 RestingPointer = new(-1f, -1f);

    private static readonly int KeyCount = Enum.GetValues<Key>().Length;

    private readonly List<ScriptedStep> steps = new();
    private readonly bool[] held = new bool[KeyCount];
    private bool pointerHeld;
    private Vector2 pointerPosition;
    private int frame;
    private bool stale = true;

    public ScriptedInput()
    {
    }

    public ScriptedInput(IEnumerable<ScriptedStep> steps)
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

    public ReadOnlySpan<Touch> Touches => ReadOnlySpan<Touch>.Empty;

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
        if (step.Kind == ScriptedStepKind.HoldKey && (step.Key == Key.None || !Enum.IsDefined(step.Key)))
            throw new ArgumentException($"A scripted key step needs a real key, got {step.Key}.", nameof(step));
        if (!Enum.IsDefined(step.Kind))
            throw new ArgumentException($"Unknown scripted step kind {step.Kind}.", nameof(step));
        steps.Add(step);
        LastFrame = Math.Max(LastFrame, step.ToFrame);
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

    public bool IsKeyHeld(Key key)
    {
        Refresh();
        return (uint)key < (uint)held.Length && held[(int)key];
    }

    public bool IsPointerHeld(PointerButton button)
    {
        Refresh();
        return button == PointerButton.Primary && pointerHeld;
    }

    private void Refresh()
    {
        if (!stale)
            return;
        stale = false;
        Array.Clear(held);
        pointerHeld = false;
        pointerPosition = RestingPointer;
        ScriptedStep? placing = null;
        var placingIsCurrent = false;
        foreach (var step in steps)
        {
            if (step.Kind == ScriptedStepKind.HoldKey)
            {
                if (step.Covers(frame))
                    held[(int)step.Key] = true;
                continue;
            }

            if (step.Covers(frame))
            {
                pointerHeld = true;
                if (!placingIsCurrent || step.FromFrame >= placing!.FromFrame)
                    placing = step;
                placingIsCurrent = true;
            }
            else if (!placingIsCurrent && step.ToFrame < frame && (placing is null || EndsLater(step, placing)))
            {
                placing = step;
            }
        }

        if (placing is not null)
            pointerPosition = placing.PointerAt(frame);
    }

    // Of two finished presses, the one that placed the pointer on the later of their last frames.
    private static bool EndsLater(ScriptedStep step, ScriptedStep than) =>
        step.ToFrame > than.ToFrame || (step.ToFrame == than.ToFrame && step.FromFrame >= than.FromFrame);
}
