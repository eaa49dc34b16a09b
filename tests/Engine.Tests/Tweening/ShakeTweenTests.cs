/*
 * Tests random shakes of a transform, both as a tween run by the runtime and as a TransformShake
 * that the caller steps by hand. The random generator of the runtime is seeded before each shake,
 * which makes the offsets repeatable. Offsets are measured from the resting position, where a
 * shake must end exactly, whether it runs out or is stopped.
 */
using System.Numerics;
using Engine.Tests.Runtime;
using Engine.Tweening;

namespace Engine.Tests.Tweening;

public class ShakeTweenTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_position_shake_stays_within_its_strength_fades_when_asked_ends_at_its_start_and_calls_back(bool fadeOut)
    {
        var (runtime, sim) = TestRuntime.Create();
        runtime.Random.InitState(7);
        var o = runtime.CreateObject("o");
        o.Transform.LocalPosition = new Vector3(5f, 2f, 0f);
        var done = 0;
        o.Transform.ShakePosition(1f, new Vector3(1f, 1f, 0f), vibrato: 40, randomness: 90f, fadeOut: fadeOut).OnComplete(() => done++);

        var offsets = new List<Vector3>();
        // A shake of 1 s lasts 32 frames, so these 31 samples stop one frame short of the end and
        // the four steps further down carry it over.
        for (var i = 0; i < 31; i++)
        {
            sim.Step();
            offsets.Add(o.Transform.LocalPosition - new Vector3(5f, 2f, 0f));
        }

        // The limit holds for the length of the offset, not for each axis: a strength of 1 on both
        // X and Y must not give a diagonal offset of 1.41. Z has no strength and must stay at
        // zero.
        Assert.All(offsets, d => Assert.True(d.Length() <= 1.0001f && d.Z == 0f));
        Assert.True(offsets.Take(8).Max(d => d.Length()) > 0.3f);
        // These are frames 27 to 30, at 84 to 94 percent of the shake. A fading shake must be
        // below 0.25 in all four, and a steady one must reach that at least once.
        var late = offsets.Skip(26).Take(4).Max(d => d.Length());
        Assert.Equal(fadeOut, late < 0.25f);
        sim.Step(4);
        Assert.Equal(new Vector3(5f, 2f, 0f), o.Transform.LocalPosition);
        Assert.Equal(1, done);
    }

    [Fact]
    public void The_same_seed_shakes_the_same_way()
    {
        // Each run builds its own runtime and seeds it anew, so nothing carries over from the
        // first to the second. Ten frames of a 16-frame shake keep the samples away from the
        // resting end, where equality would prove little.
        float[] Run()
        {
            var (runtime, sim) = TestRuntime.Create();
            runtime.Random.InitState(3);
            var o = runtime.CreateObject("o");
            o.Transform.ShakePosition(0.5f, new Vector3(1f, 0.5f, 0f), vibrato: 10);
            return Enumerable.Range(0, 10).Select(_ =>
            {
                sim.Step();
                return o.Transform.LocalPosition.X + o.Transform.LocalPosition.Y;
            }).ToArray();
        }

        Assert.Equal(Run(), Run());
    }

    [Fact]
    public void A_stepped_shake_started_again_mid_shake_keeps_its_first_start_and_ends_there_like_the_tween()
    {
        var (runtime, _) = TestRuntime.Create();
        runtime.Random.InitState(5);
        var o = runtime.CreateObject("o");
        o.Transform.LocalPosition = new Vector3(5f, 2f, 0f);
        var shake = new TransformShake(o.Transform);

        shake.Start(0.5f, new Vector3(1f, 1f, 0f), vibrato: 40, randomness: 90f, fadeOut: true);
        // Ten steps of 1/60 s are a third of the 0.5 s shake, so the second start comes while the
        // transform is displaced. Taking that displaced position as the new start would make the
        // shake end off its resting place.
        for (var i = 0; i < 10; i++)
            shake.Step(1f / 60f);
        Assert.NotEqual(new Vector3(5f, 2f, 0f), o.Transform.LocalPosition);
        shake.Start(0.5f, new Vector3(1f, 1f, 0f), vibrato: 40, randomness: 90f, fadeOut: true);
        var offsets = new List<float>();
        // The loop relies on the steps using up the duration; the last one must clear IsShaking
        // and put the transform back.
        while (shake.IsShaking)
        {
            shake.Step(1f / 60f);
            offsets.Add((o.Transform.LocalPosition - new Vector3(5f, 2f, 0f)).Length());
        }

        Assert.All(offsets, d => Assert.True(d <= 1.0001f));
        Assert.Equal(new Vector3(5f, 2f, 0f), o.Transform.LocalPosition);

        shake.Start(1f, new Vector3(1f, 1f, 0f), vibrato: 40, randomness: 90f, fadeOut: false);
        shake.Step(0.1f);
        // Stopping after 0.1 s of a 1 s shake must restore the start at once, with no further
        // step.
        shake.Stop();
        Assert.Equal(new Vector3(5f, 2f, 0f), o.Transform.LocalPosition);
    }
}
