using System.Globalization;
using System.Numerics;
using System.Text;
using Engine.Input;

namespace Game.Harness;

/// <summary>
/// What a player pressed, frame by frame, in the format of the game's <c>--input</c> files: each frame's held
/// keys and pointer are sampled from a <see cref="ManualInput"/> just before that frame runs, runs of held
/// frames become key steps, and each pointer press (held at one point) becomes a pointer step. Frames count
/// from 0, the launch's first frame, as the replay counts them.
/// </summary>
public sealed class InputLog
{
    private static readonly Key[] Keys = Enum.GetValues<Key>().Where(k => k != Key.None).ToArray();

    private readonly int[] heldSince = Enumerable.Repeat(-1, Keys.Length).ToArray();
    private readonly List<ScriptedStep> steps = new();
    private int pressSince = -1;
    private Vector2 pressAt;
    private int nextFrame;

    /// <summary>Every finished step, in the order each ended.</summary>
    public IReadOnlyList<ScriptedStep> Steps => steps;

    /// <summary>Records what <paramref name="input"/> holds for frame <paramref name="frame"/> (each frame once, in order).</summary>
    public void Sample(int frame, ManualInput input)
    {
        if (frame != nextFrame)
            throw new InvalidOperationException($"The input log samples frame {nextFrame} next, not {frame}: every frame must pass through it.");
        nextFrame++;
        for (var i = 0; i < Keys.Length; i++)
        {
            var held = input.IsKeyHeld(Keys[i]);
            if (held && heldSince[i] < 0)
                heldSince[i] = frame;
            else if (!held && heldSince[i] >= 0)
                EndKey(i, frame - 1);
        }

        var pressed = input.PointerHeld;
        if (pressSince >= 0 && (!pressed || input.PointerPosition != pressAt))
            EndPress(frame - 1);
        if (pressed && pressSince < 0)
        {
            pressSince = frame;
            pressAt = input.PointerPosition;
        }
    }

    /// <summary>Ends every hold still open after the last sampled frame; the log is complete afterwards.</summary>
    public void Close()
    {
        for (var i = 0; i < Keys.Length; i++)
        {
            if (heldSince[i] >= 0)
                EndKey(i, nextFrame - 1);
        }

        if (pressSince >= 0)
            EndPress(nextFrame - 1);
    }

    /// <summary>The closed log as a scripted player.</summary>
    public ScriptedInput ToScript() => new(steps);

    /// <summary>The closed log as an input file's text, one step a line.</summary>
    public string ToJson()
    {
        var text = new StringBuilder("{\"steps\": [\n");
        for (var i = 0; i < steps.Count; i++)
        {
            var s = steps[i];
            text.Append("  {");
            if (s.Kind == ScriptedStepKind.HoldKey)
                text.Append(CultureInfo.InvariantCulture, $"\"key\": \"{s.Key}\"");
            else
                text.Append(CultureInfo.InvariantCulture, $"\"pointer\": [{s.PointerFrom.X}, {s.PointerFrom.Y}]");
            text.Append(CultureInfo.InvariantCulture, $", \"from\": {s.FromFrame}, \"to\": {s.ToFrame}}}");
            text.Append(i + 1 < steps.Count ? ",\n" : "\n");
        }

        return text.Append("]}\n").ToString();
    }

    private void EndKey(int index, int lastFrame)
    {
        steps.Add(ScriptedStep.HoldKey(Keys[index], heldSince[index], lastFrame));
        heldSince[index] = -1;
    }

    private void EndPress(int lastFrame)
    {
        steps.Add(ScriptedStep.PressPointer(pressAt, pressAt, pressSince, lastFrame));
        pressSince = -1;
    }
}
