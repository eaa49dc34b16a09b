using System.Numerics;

namespace Engine.Input;

/// <summary>
/// One entry of a scripted player: from <see cref="FromFrame"/> to <see cref="ToFrame"/>, both
/// included, either <see cref="Key"/> is held or the pointer is pressed while it moves in a straight
/// line from <see cref="PointerFrom"/> (first frame) to <see cref="PointerTo"/> (last frame); or, for the
/// tap kinds, a key, the pointer or finger <see cref="TouchId"/> goes down and up between two frames.
/// </summary>
public sealed record ScriptedStep(
    ScriptedStepKind Kind,
    int FromFrame,
    int ToFrame,
    Key Key = Key.None,
    Vector2 PointerFrom = default,
    Vector2 PointerTo = default,
    int TouchId = 0)
{
    public static ScriptedStep HoldKey(Key key, int fromFrame, int toFrame) =>
        new(ScriptedStepKind.HoldKey, fromFrame, toFrame, Key: key);

    public static ScriptedStep PressPointer(Vector2 from, Vector2 to, int fromFrame, int toFrame) =>
        new(ScriptedStepKind.PressPointer, fromFrame, toFrame, PointerFrom: from, PointerTo: to);

    public static ScriptedStep TapKeyWithinFrame(Key key, int atFrame) =>
        new(ScriptedStepKind.TapKey, atFrame, atFrame, Key: key);

    public static ScriptedStep TapPointerWithinFrame(Vector2 at, int atFrame) =>
        new(ScriptedStepKind.TapPointer, atFrame, atFrame, PointerFrom: at, PointerTo: at);

    public static ScriptedStep TapTouchWithinFrame(int touchId, Vector2 at, int atFrame) =>
        new(ScriptedStepKind.TapTouch, atFrame, atFrame, PointerFrom: at, PointerTo: at, TouchId: touchId);

    public bool Covers(int frame) => frame >= FromFrame && frame <= ToFrame;

    /// <summary>Where the pointer is on <paramref name="frame"/>, clamped to the step's frames.</summary>
    public Vector2 PointerAt(int frame)
    {
        if (ToFrame == FromFrame)
            return PointerTo;
        var t = Math.Clamp((frame - FromFrame) / (float)(ToFrame - FromFrame), 0f, 1f);
        return Vector2.Lerp(PointerFrom, PointerTo, t);
    }
}
