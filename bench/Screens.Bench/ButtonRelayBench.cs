/*
 * Builds a canvas with a button and an overlay image carrying a relay, then times the relay's snap
 * in a warmed-up loop. The snap is called directly and no frame is stepped, so the figures cover
 * that call alone. The result is true when the measured loop allocated nothing on this thread.
 */
using System.Diagnostics;
using _Wickerby.Scripts.Content;
using _Wickerby.Scripts.Meta.UI.Tutorial;
using Engine.Runtime;
using Engine.UI;
using Game.UI;

/// <summary>
/// The tutorial's hole following its button: one late-frame snap of a relay over a button on a 1280 x 720
/// canvas, the work each frame does while an overlay shows. Goal: 0 B per snap.
/// </summary>
internal static class ButtonRelayBench
{
    private const int Snaps = 20_000;

    public static bool Run(Runtime runtime, GameContent content)
    {
        var kit = new ScreenKit(runtime, content.Palette);
        var canvas = kit.Screen("Relay Bench Canvas");
        var button = kit.PrimaryButton(canvas, "Target", "Heroes", Placement.At(Alignment.BottomLeft, 200f, 64f, 248f, -52f));
        var overlay = kit.Builder.Group(canvas, "Overlay", Placement.Fill());
        var relay = kit.Builder.Image(overlay, "Relay", Placement.Center(100f, 100f), Engine.Rendering.Color.White).SceneObject.AddComponent(new ButtonRelay());
        relay.SetButtonAndTarget(button, button.rectTransform);
        for (var i = 0; i < 200; i++)
            relay.SnapToTarget();
        GC.Collect();
        GC.WaitForPendingFinalizers();
        // The list and stopwatch are created before the byte count is read, so their own
        // allocations stay out of the result.
        var times = new List<double>(Snaps);
        var watch = new Stopwatch();
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < Snaps; i++)
        {
            watch.Restart();
            relay.SnapToTarget();
            watch.Stop();
            times.Add(watch.Elapsed.TotalMilliseconds * 1000);
        }

        var perSnap = (double)(GC.GetAllocatedBytesForCurrentThread() - before) / Snaps;
        times.Sort();
        // The judged value is unrounded: 20 bytes over 20,000 snaps is 0.001 each, which prints as
        // 0 yet misses the goal.
        var met = perSnap <= 0;
        Console.WriteLine($"  a tutorial relay snapped over its button: median {times[times.Count / 2]:0.00} us, p99 {times[(int)(times.Count * 0.99)]:0.00} us, {perSnap:0.##} B each; goal 0 B: {(met ? "met" : "NOT MET")}");
        return met;
    }
}
