/*
 * Tests how a sequence places its tweens in time and what completing or killing it does to them.
 * Tweens write into local variables through setters, so the state of each can be read directly
 * between steps. With frames of 0.1 s, the number of steps gives the position in the sequence in
 * tenths of a second.
 */
using Engine.Tests.Runtime;
using Engine.Tweening;

namespace Engine.Tests.Tweening;

public class TweenSequenceTests
{
    [Fact]
    public void Appended_tweens_play_one_after_another_joined_ones_together_and_inserted_ones_at_their_time()
    {
        var (runtime, sim) = TestRuntime.Create(0.1f);
        float a = 0f, b = 0f, c = 0f;
        var log = new List<string>();
        // On the time line a runs from 0 to 1, b joins it from 0 to 0.5, c runs from 1 to 2, and
        // the callback sits at 2. The insert comes last in the chain but plays from 0.2 to 0.3, so
        // the duration stays 2.
        var sequence = Tweens.Sequence(runtime)
            .Append(Tweens.To(runtime, () => a, v => a = v, 1f, 1f).SetEase(Ease.Linear))
            .Join(Tweens.To(runtime, () => b, v => b = v, 1f, 0.5f).SetEase(Ease.Linear))
            .Append(Tweens.To(runtime, () => c, v => c = v, 1f, 1f).SetEase(Ease.Linear))
            .AppendCallback(() => log.Add("end"))
            .Insert(0.2f, Tweens.To(runtime, () => 0f, _ => log.Add("inserted"), 1f, 0.1f));
        Assert.Equal(2f, sequence.Duration);
        sim.Step(5);
        Assert.Equal(0.5f, a, 3);
        Assert.Equal(1f, b, 3);
        Assert.Equal(0f, c, 3);
        Assert.Contains("inserted", log);
        sim.Step(15);
        Assert.Equal(1f, c, 3);
        Assert.True(sequence.IsComplete);
        // The callback is logged last because entries run by their time and not by the order in
        // which they were added.
        Assert.Equal("end", log[^1]);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Complete_puts_every_tween_at_its_end_and_kill_leaves_them_where_they_are(bool complete)
    {
        var (runtime, sim) = TestRuntime.Create(0.1f);
        float a = 0f, c = 0f;
        var done = 0;
        var sequence = Tweens.Sequence(runtime)
            .Append(Tweens.To(runtime, () => a, v => a = v, 1f, 1f).SetEase(Ease.Linear))
            .Append(Tweens.To(runtime, () => c, v => c = v, 1f, 1f).SetEase(Ease.Linear))
            .OnComplete(() => done++);
        // After 0.3 s the first tween is at 0.3 and the second has not begun, so completing must
        // also finish a tween that was never started. The 30 frames afterwards are more than the
        // whole 2 s and would expose a killed sequence that went on running.
        sim.Step(3);
        if (complete)
            sequence.Complete();
        else
            sequence.Kill();
        sim.Step(30);
        Assert.Equal(complete ? 1f : 0.3f, a, 3);
        Assert.Equal(complete ? 1f : 0f, c, 3);
        Assert.Equal(complete ? 1 : 0, done);
        Assert.False(sequence.IsActive);
    }
}
