/*
 * Checks how a clip of one second advances, stops or wraps, and that it rejects a zero duration.
 */
using Engine.Animation;

namespace Engine.Tests.Animation;

public class ProceduralClipTests
{
    [Theory]
    [InlineData(false, 0.25f, 0.25f, true)]
    [InlineData(false, 1.25f, 1f, false)]
    [InlineData(true, 1.25f, 0.25f, true)]
    [InlineData(true, 2f, 0f, true)]
    public void A_clip_plays_to_its_end_or_wraps_when_looping(bool loop, float elapsed, float normalized, bool playing)
    {
        var clip = new ProceduralClip("run", 1f, loop);
        // Advancing a clip that has not been started must leave its time at 0.
        clip.Advance(0.5f);
        Assert.False(clip.IsPlaying);
        Assert.Equal(0f, clip.Time);

        clip.Play();
        // Steps of 0.125 s: 1.25 s takes ten, which ends a plain clip at 1 and leaves a looping
        // one at 0.25.
        for (var t = 0f; t < elapsed - 1e-6f; t += 0.125f)
            clip.Advance(0.125f);

        Assert.Equal(normalized, clip.NormalizedTime, 4);
        Assert.Equal(playing, clip.IsPlaying);
        clip.Play();
        Assert.Equal(0f, clip.Time);
    }

    [Fact]
    public void A_clip_needs_a_duration() =>
        Assert.Throws<ArgumentOutOfRangeException>(() => new ProceduralClip("none", 0f));
}
