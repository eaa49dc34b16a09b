using System.Diagnostics;
using _Wickerby.Scripts.Content;
using Brindlecove.UI;
using Engine.Runtime;
using Game.UI;
using Engine.UI;
using Game.UI.Dev;

// Screen framework benchmark on the showcase (two forms, a tabbed album, an overlay), drawn each frame to a
// null renderer. Prints time per frame (median, p99) and bytes allocated per frame for:
//   1. the steady state: the home form shown on its worlds page (a scroll strip snapped to a card, its focus
//      steering every frame) and nothing else changing;
//   2. a delayed stagger once it has started: every frame after the one that starts a form's show or hide,
//      until its transition completes (the start frame itself makes the transition's lists and routines);
//   3. the steady state again with a pass-through mesh effect on every image and shape, so they are drawn
//      from their vertex lists;
//   4. that screen with every graphic (texts too) marked dirty each frame: one full rebuild per frame;
//   5. the effects gallery (see EffectsBench).
//   6. one rebuild per text effect, and frames of a label typed into (see TextEffectsBench).
//   7. a dialogue line drawn whole and while its visible characters grow (see RevealTextBench).
//   8. the tutorial's hole snapped over its button, as every late frame does while an overlay shows (see ButtonRelayBench).
const int SteadyFrames = 6_000;
const int Staggers = 200;

var runtime = new Runtime();
runtime.Scenes.Register("Bench", _ => { });
runtime.Scenes.LoadSceneNow("Bench");
var sim = new Simulation(runtime, 1f / 60f);
var content = GameContent.Load(GameContent.FindRoot());
var ui = UIShowcaseScreen.Build(new ScreenKit(runtime, content.Palette), content.TransitionSettingsDelayed);

// BENCH_FADE_ONLY=1 keeps the items' scale at 1 (fade only), which shows what the labels' relayout under a
// changing scale costs.
if (Environment.GetEnvironmentVariable("BENCH_FADE_ONLY") == "1")
{
    foreach (var item in ui.Canvas.SceneObject.GetComponentsInChildren<UIPopItem>(includeInactive: true))
        item.fromScale = 1f;
}

// Warm up: let the home form settle, and run each stagger a few times so every path is compiled.
sim.Step(120);
for (var i = 0; i < 20; i++)
    Stagger(ui.Details, i % 2 == 0);
for (var i = 0; i < 4; i++)
    Stagger(ui.Home, i % 2 == 1);
ui.Tabs.SetActivePage(2);
for (var i = 0; i < 4; i++)
    sim.Step(600);

var steady = BenchMeasure.Run(SteadyFrames, () => sim.Step());
Report("steady state (home shown on the worlds page, nothing changing)", steady.Times, steady.Bytes, SteadyFrames);

var times = new List<double>();
long bytes = 0;
var frames = 0;
for (var i = 0; i < Staggers; i++)
{
    var run = Stagger(ui.Home, i % 2 == 1);
    times.AddRange(run.Times);
    bytes += run.Bytes;
    frames += run.Times.Count;
}

Report("delayed stagger once started (home form hiding and showing)", times, bytes, frames);

var graphics = ui.Canvas.SceneObject.GetComponentsInChildren<Graphic>(includeInactive: true);
foreach (var graphic in graphics)
{
    if (graphic is Image or Shape)
        graphic.SceneObject.AddComponent(new PassThroughMeshEffect());
}

sim.Step(600);
var meshSteady = BenchMeasure.Run(SteadyFrames, () => sim.Step());
Report("steady state drawn from meshes (a pass-through effect on every image and shape)", meshSteady.Times, meshSteady.Bytes, SteadyFrames);

var rebuilt = BenchMeasure.Run(SteadyFrames, () =>
{
    foreach (var graphic in graphics)
        graphic.SetVerticesDirty();
    sim.Step();
});
Report($"every one of the {graphics.Count} graphics rebuilt each frame", rebuilt.Times, rebuilt.Bytes, SteadyFrames);

// 5. the effects gallery's steady frame and one rebuild per mesh effect, each judged by its own goal.
var effectsMet = EffectsBench.Run(content.Set, content.Palette);
var textEffectsMet = TextEffectsBench.Run();
Console.WriteLine("a dialogue line revealed a character at a time:");
var revealMet = RevealTextBench.Run();
var relayMet = ButtonRelayBench.Run(runtime, content);

// The exit code judges the steady frames, the stagger (labels keep their layout while they scale, and an item's
// pop allocates nothing), the mesh effects and the text effects; the full rebuilds' figures are printed.
return steady.Bytes == 0 && meshSteady.Bytes == 0 && bytes == 0 && effectsMet && textEffectsMet && revealMet && relayMet ? 0 : 1;

(List<double> Times, long Bytes) Stagger(UIObject form, bool visible)
{
    form.SetVisibility(visible);
    sim.Step();
    GC.Collect();
    var watch = new Stopwatch();
    var list = new List<double>(256);
    long allocated = 0;
    while (form.Transition.IsRunning)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        watch.Restart();
        sim.Step();
        watch.Stop();
        var after = GC.GetAllocatedBytesForCurrentThread();
        // The frame the transition completes ends it (events, hidden state); it counts as part of the stagger.
        allocated += after - before;
        if (Environment.GetEnvironmentVariable("BENCH_TRACE") == "1" && after != before)
            Console.WriteLine($"  {(visible ? "show" : "hide")} frame {list.Count}: {after - before} bytes{(form.Transition.IsRunning ? "" : " (completed)")}");
        list.Add(watch.Elapsed.TotalMilliseconds * 1000);
    }

    return (list, allocated);
}

static void Report(string what, List<double> micros, long bytes, int frames)
{
    micros.Sort();
    var median = micros[micros.Count / 2];
    var p99 = micros[Math.Min(micros.Count - 1, (int)(micros.Count * 0.99))];
    Console.WriteLine($"{what}: {frames} frames");
    Console.WriteLine($"  time per frame: median {median:0.0} us, p99 {p99:0.0} us");
    Console.WriteLine($"  bytes allocated per frame: {(double)bytes / frames:0.##}");
}
