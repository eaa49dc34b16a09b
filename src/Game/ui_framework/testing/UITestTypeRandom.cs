/*
 * Plays random clicks on the controls a user could reach. When the delay has passed, Tick has
 * Rebuild refill the candidate list, picks one entry and hands the runner a click with a fresh id
 * and a random hold time. The list is a reused buffer that means nothing between ticks.
 */
using Engine.Content;
using Engine.Runtime;
using Engine.UI;

namespace Brindlecove.UI.Testing;

/// <summary>
/// Every <see cref="delay"/> seconds of unscaled time, presses one control picked at random among those whose
/// pivot is on screen and not covered, holding it for a time drawn from [min, max] click duration.
/// </summary>
public sealed class UITestTypeRandom : UITestType
{
    public float delay = 0.25f;
    [NonNegative]
    public float minClickDuration;
    [NonNegative]
    public float maxClickDuration = 1f;

    private readonly List<Selectable> validSelectables = new(128);
    private float lastUpdateTime;

    /// <summary>
    /// Negative infinity plus a finite delay is still negative infinity, so the first Tick after
    /// Start passes the time check.
    /// </summary>
    public override void Start() => lastUpdateTime = float.NegativeInfinity;

    public override bool IsRunning() => true;

    public override void Tick(UITestRunner runner, IReadOnlyList<Selectable> selectables)
    {
        var now = runner.Time.UnscaledTime;
        // The comparison is strict: with a last time of 1 and a delay of 0.25, a tick at exactly
        // 1.25 still waits.
        if (!(now > lastUpdateTime + delay))
            return;
        var all = Selectable.AllSelectables(runner.Runtime);
        if (all.Count > 0)
        {
            Rebuild(all);
            if (validSelectables.Count > 0)
            {
                var random = runner.Runtime.Random;
                var picked = validSelectables[random.Range(0, validSelectables.Count)];
                runner.Add(new UITestInputTypeClick(runner.GetNextId(), runner, picked, random.Range(minClickDuration, maxClickDuration)));
            }
        }

        // Set even when nothing could be picked, so an empty screen is searched once per delay and
        // not each frame. Late frames are not made up for.
        lastUpdateTime = now;
    }

    private void Rebuild(IReadOnlyList<Selectable> all)
    {
        validSelectables.Clear();
        var count = all.Count;
        for (var i = 0; i < count; i++)
        {
            var s = all[i];
            if (s.SceneObject.GetComponentInParent<UITestIgnore>(includeInactive: true) is not null)
                continue;
            if (!UITestProbe.HasRaycaster(s))
                continue;
            var point = UITestProbe.ScreenPoint(s);
            // A control that gets this far must have a Canvas on or above it, as the result is
            // used unchecked.
            var screen = s.SceneObject.GetComponentInParent<Canvas>(includeInactive: true)!.screenSize;
            if (point.X < 0f || point.Y < 0f || point.X > screen.X || point.Y > screen.Y)
                continue;
            if (UITestProbe.Reaches(s, point))
                validSelectables.Add(s);
        }
    }
}
