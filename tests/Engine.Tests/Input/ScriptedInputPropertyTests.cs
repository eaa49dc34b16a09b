/*
 * Compares ScriptedInput with a plain model that looks at every step for each frame asked about.
 * Read writes the player's answers for a frame as one string and Scan writes the model's answers
 * in the same format, so a single string comparison covers keys, pointer and touches. One test
 * feeds both with random steps and random frame jumps; the other walks a long fixed log forwards.
 * Both sides must receive the steps in the same order, because that order settles ties.
 */
using System.Numerics;
using CsCheck;
using Engine.Input;
using Ostrand.Tests;

namespace Engine.Tests.Input;

/// <summary>
/// However a script's frames are read (forwards, back, repeated) and whenever steps are added, the scripted
/// player reads on every frame what a scan of all its steps finds.
/// </summary>
public sealed class ScriptedInputPropertyTests
{
    /// <summary>
    /// Three keys are enough to make random steps often overlap on the same key.
    /// </summary>
    private static readonly Key[] Keys = [Key.A, Key.W, Key.Space];

    /// <summary>
    /// Draws the numbers first and lets the kind decide which of them are used. Steps start on
    /// frames 0 to 30 and last up to 6 frames more, so they end by frame 36, while reads go up to
    /// 40 and also reach frames after the last step.
    /// </summary>
    private static readonly Gen<ScriptedStep> Steps =
        Gen.Select(Gen.Int[0, 4], Gen.Int[0, 30], Gen.Int[0, 6], Gen.Int[0, Keys.Length - 1], Gen.Int[0, 2], Gen.Int[0, 9], Gen.Int[0, 9])
            .Select((kind, from, length, key, finger, a, b) => (ScriptedStepKind)kind switch
            {
                ScriptedStepKind.HoldKey => ScriptedStep.HoldKey(Keys[key], from, from + length),
                ScriptedStepKind.TapKey => ScriptedStep.TapKeyWithinFrame(Keys[key], from),
                ScriptedStepKind.PressPointer => ScriptedStep.PressPointer(new Vector2(a, b), new Vector2(b * 10, a * 10), from, from + length),
                ScriptedStepKind.TapPointer => ScriptedStep.TapPointerWithinFrame(new Vector2(a, b), from),
                _ => ScriptedStep.TapTouchWithinFrame(finger, new Vector2(a, b), from),
            });

    // A read of a frame (an added step is null) or a step added before the next read.
    private static readonly Gen<(int Frame, ScriptedStep? Added)> Operations =
        Gen.Frequency((4, Gen.Int[0, 40].Select(f => (f, (ScriptedStep?)null))), (1, Steps.Select(s => (0, (ScriptedStep?)s))));

    [Fact]
    [Trait("Category", PropertyRun.Category)]
    public void Every_read_matches_a_scan_of_all_steps()
    {
        // Begins with up to twelve steps, then runs up to sixty operations, with about four reads
        // for each added step.
        var gen = Gen.Select(Steps.List[0, 12], Operations.List[1, 60]);
        PropertyRun.ForAll(gen, c =>
        {
            var (initial, operations) = c;
            var script = new ScriptedInput(initial);
            var all = new List<ScriptedStep>(initial);
            foreach (var (frame, added) in operations)
            {
                if (added is not null)
                {
                    script.Add(added);
                    all.Add(added);
                    // Nothing is compared after an addition, so several steps can pile up before
                    // the next read has to take them into account.
                    continue;
                }

                script.Frame = frame;
                Assert.Equal(Scan(all, frame), Read(script));
            }
        });
    }

    /// <summary>
    /// Steps start every 7 frames from 0 to 595 and the last hold ends on 615, so the walk to 639
    /// also covers the quiet stretch after the log.
    /// </summary>
    [Fact]
    public void A_long_log_read_forwards_matches_a_scan_at_every_frame()
    {
        var steps = new List<ScriptedStep>();
        for (var f = 0; f < 600; f += 7)
        {
            // Holds last 21 frames and the key changes with every start, so the same key comes
            // round again after 21 frames: one hold ends on frame 20 and its next begins on 21.
            steps.Add(ScriptedStep.HoldKey(Keys[f % 3], f, f + 20));
            steps.Add(ScriptedStep.PressPointer(new Vector2(f, 0), new Vector2(0, f), f + 3, f + 9));
            steps.Add(ScriptedStep.TapTouchWithinFrame(f % 2, new Vector2(1, f), f + 5));
            steps.Add(ScriptedStep.TapKeyWithinFrame(Keys[(f + 1) % 3], f + 5));
        }

        // The steps go in with the latest end first, so the order added runs against time. The
        // sort is stable, so the list below has the same order, ties included.
        var script = new ScriptedInput(steps.OrderByDescending(s => s.ToFrame));
        var ordered = steps.OrderByDescending(s => s.ToFrame).ToList();
        for (var f = 0; f < 640; f++, script.Advance())
            Assert.Equal(Scan(ordered, f), Read(script));
    }

    /// <summary>
    /// The layout must match the string built at the end of Scan. A "t" stands for a press within
    /// the frame, so the first frame of an ordinary hold must not show it.
    /// </summary>
    private static string Read(ScriptedInput script) =>
        string.Join(" ", Keys.Select(k => $"{k}:{(script.IsKeyHeld(k) ? "h" : "-")}{(script.WasKeyPressed(k) ? "t" : "-")}")) +
        $" pointer:{(script.IsPointerHeld(PointerButton.Primary) ? "h" : "-")}{(script.WasPointerPressed(PointerButton.Primary) ? "t" : "-")}" +
        $" at {script.PointerPosition} touches [{string.Join(", ", script.Touches.ToArray().Select(t => $"{t.Id}@{t.Position}{(t.Ended ? " ended" : "")}"))}]";

    // Every step looked at for one frame, in the order added.
    private static string Scan(List<ScriptedStep> steps, int frame)
    {
        var held = new HashSet<Key>();
        var tapped = new HashSet<Key>();
        var touches = new List<string>();
        bool pointerHeld = false, pointerTapped = false;
        // The pointer step that decides the position so far. Once a covering step is found,
        // finished steps can no longer replace it.
        ScriptedStep? placing = null;
        var placingIsCurrent = false;
        foreach (var step in steps)
        {
            var covers = step.Covers(frame);
            switch (step.Kind)
            {
                case ScriptedStepKind.HoldKey:
                    if (covers)
                        held.Add(step.Key);
                    continue;
                case ScriptedStepKind.TapKey:
                    if (covers)
                        tapped.Add(step.Key);
                    continue;
                case ScriptedStepKind.TapTouch:
                    if (covers)
                        touches.Add($"{step.TouchId}@{step.PointerAt(frame)} ended");
                    continue;
            }

            if (covers)
            {
                if (step.Kind == ScriptedStepKind.TapPointer)
                    pointerTapped = true;
                else
                    pointerHeld = true;
                // Among covering steps the latest start wins, and on a tie the one added later.
                // With a press over frames 0 to 8 and a tap on 5, frame 5 takes the tap.
                if (!placingIsCurrent || step.FromFrame >= placing!.FromFrame)
                    placing = step;
                placingIsCurrent = true;
            }
            else if (!placingIsCurrent && step.ToFrame < frame
                && (placing is null || step.ToFrame > placing.ToFrame || (step.ToFrame == placing.ToFrame && step.FromFrame >= placing.FromFrame)))
            {
                // With no covering step found yet, the step that ended last places the pointer;
                // ties go to the later start, then to the one added later.
                placing = step;
            }
        }

        // Nothing places the pointer when no pointer step covers the frame or ended before it, and
        // then it rests at the default point.
        var at = placing?.PointerAt(frame) ?? ScriptedInput.RestingPointer;
        return string.Join(" ", Keys.Select(k => $"{k}:{(held.Contains(k) ? "h" : "-")}{(tapped.Contains(k) ? "t" : "-")}")) +
            $" pointer:{(pointerHeld ? "h" : "-")}{(pointerTapped ? "t" : "-")} at {at} touches [{string.Join(", ", touches)}]";
    }
}
