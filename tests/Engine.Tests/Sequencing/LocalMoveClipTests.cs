using System.Numerics;
using Engine.Runtime;
using Engine.Sequencing;
using Engine.Tests.Runtime;
using Engine.Tweening;

namespace Engine.Tests.Sequencing;

/// <summary>A walk on a timeline: the bound transform moves between two local positions over its clip and stays at the end.</summary>
public class LocalMoveClipTests
{
    //  time (s)   0 ....... 0.25 ....... 0.5 .. 0.75
    //  clip       [ from (-4, 0) -> to (0, 0) ]  held
    [Theory]
    [InlineData(4, -2f)]
    [InlineData(8, 0f)]
    [InlineData(12, 0f)]
    public void The_bound_transform_walks_from_its_start_to_its_end_and_holds_it(int frames, float x)
    {
        var (runtime, sim) = TestRuntime.Create(1f / 16f);
        var walker = runtime.CreateObject("walker");
        var director = runtime.CreateObject("director").AddComponent<PlayableDirector>();
        var asset = new TimelineAsset("walk", 0.75f);
        var track = asset.AddTrack("Walk", typeof(Transform));
        track.AddClip("Walk On", 0f, 0.5f, new LocalMoveClip(new Vector3(-4f, 0f, 0f), Vector3.Zero, Ease.Linear));
        director.PlayableAsset = asset;
        director.SetGenericBinding(track, walker.Transform);
        director.Play();
        sim.Step(frames);
        Assert.Equal(x, walker.Transform.LocalPosition.X, 4);
    }
}
