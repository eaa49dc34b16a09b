/*
 * Reveals a label by raising the Text's maxVisibleCharacters from its current value to the full
 * length over a set time. OnVisible hides all letters and, with autoStart, calls Show, which
 * starts CoRun and, if asked, CoWobble on the injected runner. Only CoRun is kept in _routine, and
 * that field doubles as the completion flag for both showing and hiding. Construct must therefore
 * come before any timed Show, which does nothing without a runner.
 */
using System.Collections;
using System.Numerics;
using _Wickerby.Scripts.Boot;
using Brindlecove.UI.Events;
using Engine.Mathematics;
using Engine.Runtime;
using Engine.Runtime.Routines;
using Engine.UI;

namespace _Wickerby.Scripts.Meta.UI;

/// <summary>
/// Types its label out letter by letter when its screen object shows, and may bob a speaker's portrait with a
/// small squash and stretch meanwhile. The show waits for the text; hiding stops the typing where it is
/// (the portrait finishes its bob). Its routines run on the app-wide runner, so they outlive a hidden object.
/// </summary>
public sealed partial class RevealTextTransition : Component, IObjectVisible, IObjectInvisible
{
    public bool autoStart = true;
    public float duration = 1f;
    public float delayIn;
    public bool doPortraitWobble;
    public PortraitWobbleSettings portraitWobbleSettings = new();

    private IRoutineRunner? _routineRunner;
    private Text? text;
    /// <summary>
    /// Set from the start of a timed Show, delay included, until the typing ends or Clear runs. The
    /// wobble is not tracked here, so it neither holds up completion nor stops on Clear.
    /// </summary>
    private Routine? _routine;

    public int CharCount => text?.text.Length ?? 0;

    public void Construct(IRoutineRunner routineRunner) => _routineRunner = routineRunner;

    public override void OnCreate() => text = SceneObject.GetComponent<Text>();

    public override void OnDestroy() => Clear();

    /// <summary>
    /// Prepare comes first because CoRun counts up from the letters already visible. With autoStart
    /// off the label stays blank until Show is called, yet counts as complete.
    /// </summary>
    public void OnVisible(bool immediate)
    {
        Prepare();
        if (autoStart)
            Show(immediate, delayIn);
    }

    public bool IsVisibleComplete() => _routine is null;

    public void OnInvisible(bool immediate) => Clear();

    public bool IsInvisibleComplete() => _routine is null;

    public void Prepare()
    {
        text ??= SceneObject.GetComponent<Text>();
        if (text is not null)
            text.maxVisibleCharacters = 0;
    }

    public void Show(bool immediate, float delay)
    {
        text ??= SceneObject.GetComponent<Text>();
        // Skips the delay and the wobble, and needs no runner.
        if (immediate)
        {
            if (text is not null)
                text.maxVisibleCharacters = CharCount;
            return;
        }

        if (_routineRunner is null)
            return;
        if (doPortraitWobble)
            _routineRunner.Run(CoWobble(duration, delay));
        // The letter count is fixed here, so the label's text has to be set before Show.
        _routine = _routineRunner.Run(CoRun(CharCount, duration, delay));
    }

    public void Hide(bool immediate, float delay) => Clear();

    public void Clear()
    {
        // A stopped routine never reaches its own last line, so the field is emptied here to let
        // the completion checks pass.
        if (_routine is not null)
            _routineRunner?.Stop(_routine);
        _routine = null;
    }

    public void HandlePortraitWobble()
    {
    }

    /// <summary>
    /// Callers step this by hand with MoveNext and yield once per step; a delay of zero or less
    /// costs no frame.
    /// </summary>
    private IEnumerator CoDelay(float delay)
    {
        if (delay <= 0f)
            yield break;
        var sum = 0f;
        while (sum < delay)
        {
            sum += Runtime.Time.DeltaTime;
            yield return null;
        }
    }

    private IEnumerator CoRun(int count, float length, float delay)
    {
        var wait = CoDelay(delay);
        while (wait.MoveNext())
            yield return null;
        // Read after the delay, so typing goes on from what is visible then. With 40 letters,
        // halfway through shows 20 from a start of 0, or 25 from a start of 10. The cap at 1 keeps
        // a late last frame from passing the count.
        var start = text?.maxVisibleCharacters ?? 0;
        var t = 0f;
        while (t < length)
        {
            t += Runtime.Time.DeltaTime;
            if (text is not null)
                text.maxVisibleCharacters = (int)MathF.Floor(start + ((count - start) * MathF.Min(t / length, 1f)));
            yield return null;
        }

        _routine = null;
    }

    private IEnumerator CoWobble(float length, float delay)
    {
        var wait = CoDelay(delay);
        while (wait.MoveNext())
            yield return null;
        var settings = portraitWobbleSettings;
        if (settings.target is not { } target)
            yield break;
        // Taken once before the loop; offsets measured from the live Y would pile up frame after
        // frame.
        var rest = target.anchoredPosition;
        var t = 0f;
        while (t < length)
        {
            t += Runtime.Time.DeltaTime;
            var s = WobbleAt(t, length, settings, out var scale);
            target.anchoredPosition = new Vector2(target.anchoredPosition.X, rest.Y + (s * settings.offsetY));
            target.Transform.LocalScale = scale;
            yield return null;
        }

        // The last frame can overshoot the length and leave a swing behind: 10 cycles over 1
        // second give a full swing of 1 at t = 1.025.
        target.anchoredPosition = rest;
        target.Transform.LocalScale = Vector3.One;
    }

    /// <summary>The swing s at time t of the wobble, and the portrait's scale there.</summary>
    public static float WobbleAt(float t, float length, PortraitWobbleSettings settings, out Vector3 scale)
    {
        var s = MathF.Sin(t * MathF.PI * 2f * settings.cycles / length);
        scale = Vector3.One;
        var size = MathF.Abs(s);
        if (size <= settings.squashStretchThreshold)
            return s;
        // k grows from 0 at the threshold to 1 at full swing, so the scale sets in without a jump.
        // With the defaults, s = 0.6 gives k = 0.5 and a scale of 1.025 by 0.975; s = -0.6 swaps
        // the two.
        var k = GameMath.InverseLerp(settings.squashStretchThreshold, 1f, size);
        scale = s < 0f
            ? new Vector3(1f + ((settings.stretch - 1f) * k), 1f + ((settings.squash - 1f) * k), 1f)
            : new Vector3(1f + ((settings.squash - 1f) * k), 1f + ((settings.stretch - 1f) * k), 1f);
        return s;
    }
}
