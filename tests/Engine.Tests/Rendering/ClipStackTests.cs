/*
 * Checks that each pushed clip is cut down to the one already in force, and that Push and Pop both
 * return the clip that then applies. Null stands for no clip at all, which differs from an empty
 * clip that hides everything.
 */
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public class ClipStackTests
{
    [Fact]
    public void Nested_clips_intersect_and_pop_restores_the_outer_one()
    {
        var clips = new ClipStack();

        Assert.Equal(new Rect(0, 0, 100, 100), clips.Push(new Rect(0, 0, 100, 100)));
        Assert.Equal(new Rect(50, 20, 50, 30), clips.Push(new Rect(50, 20, 200, 30)));
        // The outer clip spans y 20 to 50, so the height of 500 is cut to 30.
        Assert.Equal(new Rect(60, 20, 10, 30), clips.Push(new Rect(60, 0, 10, 500)));
        Assert.Equal(3, clips.Depth);

        Assert.Equal(new Rect(50, 20, 50, 30), clips.Pop());
        Assert.Equal(new Rect(0, 0, 100, 100), clips.Pop());
        Assert.Null(clips.Pop());
        Assert.Null(clips.Current);
    }

    [Fact]
    public void A_clip_outside_the_outer_one_clips_everything()
    {
        var clips = new ClipStack();
        clips.Push(new Rect(0, 0, 10, 10));

        Assert.True(clips.Push(new Rect(50, 50, 10, 10)).IsEmpty);
        // A larger clip cannot reopen an empty one, since it is intersected with it.
        Assert.True(clips.Push(new Rect(0, 0, 100, 100)).IsEmpty);
    }

    [Fact]
    public void Popping_an_empty_stack_throws()
    {
        var error = Assert.Throws<InvalidOperationException>(() => new ClipStack().Pop());
        Assert.Contains("PopClip", error.Message);
    }
}
