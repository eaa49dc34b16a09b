/*
 * Exercises punch tweens, killing and completing tweens by their target, and the UI tweens for
 * anchored position, fill and alpha. The punch curve is sampled directly as a function, while the
 * other tests step a runtime whose default frame is 1/32 s, as the expected positions show. End
 * values are mostly compared without tolerance, because a finished tween has to set its exact goal
 * or start.
 */
using System.Numerics;
using Engine.Tests.Runtime;
using Engine.Tweening;
using Engine.UI;

namespace Engine.Tests.Tweening;

public class PunchAndTargetTweenTests
{
    /// <summary>
    /// With vibrato 4 the swings alternate forward and back, so elasticity 0 flattens the two
    /// backward ones to the start and leaves two to be counted.
    /// </summary>
    [Theory]
    [InlineData(1, 1f, 1, false)] // one swing out and home: never past the start
    [InlineData(4, 1f, 4, true)]
    [InlineData(4, 0.5f, 4, true)]
    [InlineData(4, 0f, 2, false)] // no elasticity: the backward swings stay at the start, so only two show
    public void A_punch_swings_vibrato_times_past_the_start_by_its_elasticity_and_ends_where_it_began(int vibrato, float elasticity, int swingsSeen, bool goesPast)
    {
        // Dividing by 400 puts the last of the 401 samples at exactly 1, where the curve must read
        // exactly 0.
        var samples = Enumerable.Range(0, 401).Select(i => PunchTween.Swing(i / 400f, vibrato, elasticity)).ToArray();

        Assert.Equal(0f, samples[0]);
        Assert.Equal(0f, samples[^1]);
        Assert.Equal(goesPast, samples.Min() < -1e-4f);
        Assert.True(samples.Min() >= -elasticity - 1e-4f && samples.Max() <= 1f);
        // A peak may equal its left neighbour but must be above its right one, so a flat top of
        // equal samples is counted once. The 1e-4 threshold keeps rounding noise around zero from
        // counting as a swing.
        var peaks = Enumerable.Range(1, samples.Length - 2).Count(i => samples[i] > 1e-4f && samples[i] >= samples[i - 1] && samples[i] > samples[i + 1]);
        var troughs = Enumerable.Range(1, samples.Length - 2).Count(i => samples[i] < -1e-4f && samples[i] <= samples[i - 1] && samples[i] < samples[i + 1]);
        Assert.Equal(swingsSeen, peaks + troughs);
    }

    [Fact]
    public void Punches_of_scale_and_position_return_exactly_to_the_start()
    {
        var (runtime, sim) = TestRuntime.Create();
        var o = runtime.CreateObject("o");
        // Starting values away from one and zero make a punch that ends at a default instead of
        // the recorded start fail.
        o.Transform.LocalScale = new Vector3(2f, 2f, 1f);
        o.Transform.LocalPosition = new Vector3(5f, 0f, 0f);
        var rect = RectTransform.GetOrAdd(runtime.CreateObject("panel"));
        rect.anchoredPosition = new Vector2(10f, 20f);
        o.Transform.PunchScale(new Vector3(0.5f, 0.5f, 0f), 0.5f, vibrato: 6);
        o.Transform.PunchPosition(new Vector3(0f, 3f, 0f), 0.5f);
        rect.PunchAnchorPos(new Vector2(8f, 0f), 0.25f, vibrato: 2, elasticity: 0f);

        // Three frames are inside all the punches, the shortest being 0.25 s or 8 frames. The 14
        // that follow make 17, one more than the 16 frames of the half-second punches.
        sim.Step(3);
        Assert.NotEqual(new Vector3(2f, 2f, 1f), o.Transform.LocalScale);
        Assert.NotEqual(new Vector2(10f, 20f), rect.anchoredPosition);
        sim.Step(14);

        Assert.Equal(new Vector3(2f, 2f, 1f), o.Transform.LocalScale);
        Assert.Equal(new Vector3(5f, 0f, 0f), o.Transform.LocalPosition);
        Assert.Equal(new Vector2(10f, 20f), rect.anchoredPosition);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Killing_or_completing_by_target_reaches_every_tween_and_sequence_of_that_object_only(bool complete)
    {
        var (runtime, sim) = TestRuntime.Create();
        var a = runtime.CreateObject("a");
        var b = runtime.CreateObject("b");
        var log = new List<string>();
        a.Transform.LocalMove(new Vector3(8f, 0f, 0f), 1f).SetEase(Ease.Linear).OnComplete(() => log.Add("a move"));
        var fill = 0f;
        // The sequence is tied to the object while the tween inside it has no target of its own.
        // The kill must count the sequence as one, giving 2 together with the move.
        Tweens.Sequence(runtime, a).Append(Tweens.To(runtime, () => fill, f => fill = f, 1f, 1f)).OnComplete(() => log.Add("a sequence"));
        b.Transform.LocalMove(new Vector3(8f, 0f, 0f), 1f).SetEase(Ease.Linear);
        // No target is given here, so this tween must survive the kill of a. It would log its name
        // on completion, but only 16 of its 32 frames are run, so the word must not appear in the
        // log.
        Tweens.To(runtime, () => fill, _ => { }, 1f, 1f).OnComplete(() => log.Add("untargeted"));
        sim.Step(8);

        Assert.Equal(2, TweenTargets.Kill(a, complete));
        // A second call finds nothing left, which shows that the first one ended both tweens at
        // once and not on the next frame.
        Assert.Equal(0, TweenTargets.Kill(a, complete));
        sim.Step(8);

        // Eight of 32 frames bring the move to a quarter of 8, which is 2. Killing freezes it
        // there, while completing puts it at 8 and runs the callbacks in the order of creation.
        Assert.Equal(complete ? 8f : 2f, a.Transform.LocalPosition.X, 3);
        Assert.Equal(complete ? ["a move", "a sequence"] : Array.Empty<string>(), log);
        // The tween of b is untouched by the kill of a: 16 of 32 frames give half of 8. Completing
        // by target then moves it to exactly 8 without another step.
        Assert.Equal(4f, b.Transform.LocalPosition.X, 3);
        Assert.Equal(1, TweenTargets.Complete(b));
        Assert.Equal(8f, b.Transform.LocalPosition.X);
    }

    [Fact]
    public void Anchored_position_fill_and_group_alpha_tween_to_their_ends_and_die_with_their_object()
    {
        var (runtime, sim) = TestRuntime.Create();
        var panel = runtime.CreateObject("panel");
        var rect = RectTransform.GetOrAdd(panel);
        var image = panel.AddComponent(new Image { fillAmount = 0f });
        var group = panel.AddComponent(new CanvasGroup { alpha = 1f });
        var gone = runtime.CreateObject("gone");
        var goneGroup = gone.AddComponent(new CanvasGroup { alpha = 1f });

        rect.AnchorPos(new Vector2(100f, -40f), 0.5f);
        var fill = image.FillAmount(0.75f, 0.5f);
        group.Fade(0f, 0.25f);
        goneGroup.Fade(0f, 0.5f);
        // Eight frames are half of the 0.5 s tweens and the whole of the 0.25 s fade.
        sim.Step(8);
        // Out-quad at 0.5 gives 1 - 0.5 * 0.5 = 0.75, so the fill is at 0.75 of its goal of 0.75,
        // or 0.5625.
        Assert.Equal(0.75f * 0.75f, image.fillAmount, 3); // out-quad, the default ease, at half time
        // The fade on this object is only half done here, so the steps that follow must get by
        // without its target and not throw.
        runtime.Destroy(gone);
        sim.Step(8);

        Assert.Equal(new Vector2(100f, -40f), rect.anchoredPosition);
        Assert.Equal(0.75f, image.fillAmount);
        Assert.Equal(0f, group.alpha);
        Assert.True(fill.IsComplete);
        Assert.Equal(Ease.OutQuad, fill.Ease);
    }
}
