/*
 * Measures the effects gallery's steady frame first, then the rebuild of one image per effect, in
 * a runtime of its own. Both go through BenchMeasure, whose times and bytes Goal turns into a
 * printed line and a verdict. The verdicts are combined into the returned flag, so one missed goal
 * makes the whole run false.
 */
using System.Diagnostics;
using System.Numerics;
using Engine.Content;
using Engine.Rendering;
using Engine.Runtime;
using Engine.UI;
using Game.UI;
using Game.UI.Dev;
using UIEffects;

/// <summary>
/// The effects gallery's steady frame (its arc animates, so one graphic rebuilds every frame), and one rebuild of a
/// typical element per effect: a 160 x 80 image (a sliced sprite where the effect needs one) with the effect on it.
/// Goals: 0 B per steady gallery frame, and 0 B per rebuild for every effect but <see cref="UICustomUvSet"/>, which
/// makes a list per rebuild.
/// </summary>
internal static class EffectsBench
{
    private const int Frames = 3_000;
    private const int Rebuilds = 20_000;

    public static bool Run(ContentSet content, Palette palette)
    {
        var runtime = new Runtime();
        // The scene is registered with an empty setup, so the gallery built below is the content
        // this bench puts in it.
        runtime.Scenes.Register("Gallery Bench", _ => { });
        runtime.Scenes.LoadSceneNow("Gallery Bench");
        var sim = new Simulation(runtime, 1f / 60f);
        var kit = new ScreenKit(runtime, palette);
        UIEffectsGalleryScreen.Build(kit, content);
        // The gallery is stepped well before measuring, and the warmup below adds 200 more steps,
        // so first-time work is kept out of the steady figure.
        sim.Step(600);

        var met = true;
        // The simulation's step is timed here and nothing is drawn, so the figure leaves out the
        // cost of a renderer.
        var steady = BenchMeasure.Run(Frames, () => sim.Step(), warmup: 200);
        met &= Goal("effects gallery, steady frame (its arc rebuilt each frame)", steady, Frames, 0);

        var atlas = content.Get<SpriteRecipe>(ShapeEffectCards.AtlasRecipe);
        var star = content.Get<MeshAsset>(ShapeEffectCards.StarMesh);
        var canvas = kit.Builder.Canvas("Effects Bench Canvas");
        (string Name, Func<Component> Make)[] effects =
        [
            (nameof(UITriangle), () => new UITriangle { _border = 0.2f }),
            (nameof(UICone), () => new UICone()),
            (nameof(UITopCone), () => new UITopCone()),
            (nameof(UICircleLine), () => new UICircleLine()),
            (nameof(UIGlow), () => new UIGlow { _intensity = 0.3f }),
            (nameof(UIMirrorFill), () => new UIMirrorFill { _fillUvMinX = 0.5f, _fillUvMaxX = 0.75f }),
            (nameof(UISlicedImage), () => new UISlicedImage { _modifier = 0.5f }),
            (nameof(UINativeImage), () => new UINativeImage { _useNativeSize = true }),
            (nameof(UIMesh), () => new UIMesh { _mesh = star }),
            (nameof(UIFlip), () => new UIFlip { _flipX = true, _flipY = true }),
            (nameof(UIFlipUVs), () => new UIFlipUVs { _flipX = true }),
            (nameof(UIGradient), () => new UIGradient()),
            (nameof(UIHorizontalGradient), () => new UIHorizontalGradient { _to = new Color32(0, 0, 0, 255) }),
            (nameof(UIVerticalGradient), () => new UIVerticalGradient { _to = new Color32(0, 0, 0, 255) }),
            (nameof(UICustomUvSet), () => new UICustomUvSet { behaviour = UICustomUvSet.EBehaviour.FullMult }),
            (nameof(UISkew), () => new UISkew { amount = 0.5f }),
        ];

        Console.WriteLine($"one rebuild of a 160 x 80 element per effect: {Rebuilds} rebuilds each");
        var size = new Vector2(160f, 80f);
        var pivot = new Vector2(0.5f, 0.5f);
        foreach (var (name, make) in effects)
        {
            var image = kit.Builder.Image(canvas, name, Placement.Center(size.X, size.Y), Color.White);
            image.sprite = name == nameof(UIMirrorFill) ? atlas.Sprite("bar-cap") : atlas.Sprite("frame");
            image.SceneObject.AddComponent(make());
            // Marking the vertices dirty is part of the timed step and is repeated on each call,
            // so every sample, warmup included, starts from a freshly marked graphic.
            var run = BenchMeasure.Run(Rebuilds, () =>
            {
                image.SetVerticesDirty();
                image.Rebuild(size, pivot);
            }, warmup: 200);
            // A null goal makes Goal return true whatever the bytes, so UICustomUvSet is reported
            // without affecting the result. A miss elsewhere doesn't stop the loop; the remaining
            // effects are still measured and printed.
            met &= Goal("  " + name, run, Rebuilds, name == nameof(UICustomUvSet) ? null : 0);
        }

        return met;
    }

    // Null: printed, not judged.
    private static bool Goal(string what, (List<double> Times, long Bytes) run, int count, double? bytesGoal)
    {
        // Sorts the caller's list in place, which the two index lookups below depend on; the order
        // of the calls is lost.
        run.Times.Sort();
        var median = run.Times[run.Times.Count / 2];
        // With 3,000 samples this reads index 2,970, with 20,000 index 19,800; the Min keeps the
        // index inside the list.
        var p99 = run.Times[Math.Min(run.Times.Count - 1, (int)(run.Times.Count * 0.99))];
        var perCall = (double)run.Bytes / count;
        // The pattern unwraps a goal only when there is one, so the comparison is skipped for
        // null. A goal of 0 is met only if the whole run allocated nothing, since the average
        // isn't rounded before the test.
        var met = bytesGoal is not { } goal || perCall <= goal;
        var verdict = bytesGoal is null ? "(allocates by design)" : met ? "met" : "NOT MET";
        Console.WriteLine($"{what}: median {median:0.00} us, p99 {p99:0.00} us, {perCall:0.##} B each; goal {(bytesGoal is null ? "none" : $"{bytesGoal} B")}: {verdict}");
        return met;
    }
}
