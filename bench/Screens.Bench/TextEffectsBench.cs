using System.Diagnostics;
using System.Numerics;
using Engine.Rendering;
using Engine.Runtime;
using Engine.UI;
using UIEffects;

/// <summary>
/// One rebuild of a typical label (24 characters at size 24 in a 360 x 40 rect) per text effect, the animated
/// text with every character on its way (speed 0, so it never settles), and a frame of a screen whose label is
/// typed into each frame, as the gallery types. Goal: 0 B per rebuild and per typed frame.
/// </summary>
internal static class TextEffectsBench
{
    private const int Rebuilds = 20_000;
    private const string Typical = "Collect 3 gems to unlock";

    public static bool Run()
    {
        var runtime = new Runtime();
        runtime.Scenes.Register("Text Effects Bench", _ => { });
        runtime.Scenes.LoadSceneNow("Text Effects Bench");
        var sim = new Simulation(runtime, 1f / 60f);
        var ui = new UiBuilder(runtime);
        var canvas = ui.Canvas("Text Effects Canvas");
        var size = new Vector2(360f, 40f);
        var pivot = new Vector2(0.5f, 0.5f);

        (string Name, Func<BaseMeshEffect> Make)[] effects =
        [
            ("UITextFill at 0.5", () => new UITextFill { _fillAmount = 0.5f }),
            ("UIAnimationTextType, all characters moving", () => new UIAnimationTextType { _speed = 0f, _useScaling = true, _useRotation = true, _useOffset = true, _offset = new Vector2(0f, 8f), _useColor = true }),
            ("UIBendText", () => new UIBendText { _curve = Engine.Mathematics.AnimationCurve.EaseInOut(0f, 0f, 1f, 1f), _multiplier = 20f }),
        ];

        var met = true;
        Console.WriteLine($"one rebuild of a {Typical.Length}-character label per text effect: {Rebuilds} rebuilds each");
        foreach (var (name, make) in effects)
        {
            var label = ui.Label(canvas, name, name.StartsWith("UIAnimation", StringComparison.Ordinal) ? "" : Typical, Placement.Center(size.X, size.Y), 24f);
            label.wordWrap = false;
            label.SceneObject.AddComponent(make());
            sim.Step(2);
            label.text = Typical; // the animated text's characters arrive after its start, so they animate
            sim.Step(2);
            var run = BenchMeasure.Run(Rebuilds, () =>
            {
                label.SetVerticesDirty();
                label.Rebuild(size, pivot);
            }, warmup: 200);
            met &= Goal("  " + name, run, Rebuilds);
            label.SceneObject.SetActive(false);
        }

        // A label typed into a character at a time, as the gallery types: a new layout and a new animated character
        // every frame. A space comes with the letter after it, so each text is one whole line; a line that is only
        // part of its text (a wrapped line, or one whose trailing space is dropped) is a new string each layout.
        var typed = ui.Label(canvas, "Typed", "", Placement.Center(size.X, size.Y), 24f);
        typed.wordWrap = false;
        typed.SceneObject.AddComponent(new UIAnimationTextType { _speed = 4f, _useScaling = true, _useRotation = true });
        var prefixes = Enumerable.Range(0, Typical.Length + 1).Select(n => Typical[..n]).Where(p => !p.EndsWith(' ')).ToArray();
        var frame = 0;
        void Type()
        {
            typed.text = prefixes[frame++ % prefixes.Length];
            sim.Step();
        }

        met &= Goal("  a frame with the animated label typed into (layout and mesh rebuilt)", BenchMeasure.Run(6_000, Type, warmup: 200), 6_000);
        return met;
    }

    private static bool Goal(string what, (List<double> Times, long Bytes) run, int count)
    {
        run.Times.Sort();
        var median = run.Times[run.Times.Count / 2];
        var p99 = run.Times[Math.Min(run.Times.Count - 1, (int)(run.Times.Count * 0.99))];
        var perCall = (double)run.Bytes / count;
        var met = perCall <= 0;
        Console.WriteLine($"{what}: median {median:0.00} us, p99 {p99:0.00} us, {perCall:0.##} B each; goal 0 B: {(met ? "met" : "NOT MET")}");
        return met;
    }
}
