/*
 * Tests how a PlayableDirector advances a timeline and what it reports on the way: wrap modes,
 * stopping, clip bindings, markers and one director driving another. Build gives most tests a
 * director with an empty timeline of 0.25 s, to which they add tracks or markers before calling
 * Play and stepping frames. Frames last 1/32 s, so eight of them cover that timeline and times add
 * up exactly in binary. Effects are observed through a recording clip, through events and through
 * the transforms being moved.
 */
using System.Globalization;
using Engine.Runtime;
using Engine.Sequencing;
using Engine.Tests.Runtime;

namespace Engine.Tests.Sequencing;

public class PlayableDirectorTests
{
    private sealed class Recorder : ITimelinePlayable
    {
        public readonly List<string> Seen = new();

        /// <summary>
        /// The invariant culture keeps the decimal point the same on machines with other regional
        /// settings.
        /// </summary>
        public void Process(PlayableDirector director, TimelineClip clip, object? binding, float localTime) =>
            Seen.Add($"{clip.DisplayName} {localTime.ToString("0.###", CultureInfo.InvariantCulture)} {binding}");
    }

    private static (Engine.Runtime.Runtime Runtime, Simulation Sim, PlayableDirector Director) Build(DirectorWrapMode mode)
    {
        var (runtime, sim) = TestRuntime.Create(1f / 32f);
        var director = runtime.CreateObject("director").AddComponent<PlayableDirector>();
        director.PlayableAsset = new TimelineAsset("intro", 0.25f);
        director.ExtrapolationMode = mode;
        return (runtime, sim, director);
    }

    [Theory]
    [InlineData(DirectorWrapMode.None, false, 0.25f)]
    [InlineData(DirectorWrapMode.Hold, true, 0.25f)]
    [InlineData(DirectorWrapMode.Loop, true, 0.125f)]
    public void The_wrap_mode_decides_what_happens_at_the_end(DirectorWrapMode mode, bool playing, float time)
    {
        var (_, sim, director) = Build(mode);
        director.Play();
        // Twelve frames make 0.375 s, half a length past the end. Loop wraps to 0.375 - 0.25 =
        // 0.125 and keeps playing; None and Hold both stay at 0.25, but only Hold still counts as
        // playing.
        sim.Step(12);
        Assert.Equal(playing, director.IsPlaying);
        Assert.Equal(time, director.Time, 4);
        Assert.Equal(mode != DirectorWrapMode.Loop, director.HasReachedEnd);
    }

    [Fact]
    public void Stop_rewinds_and_time_scale_zero_holds_the_time()
    {
        var (runtime, sim, director) = Build(DirectorWrapMode.None);
        var stops = 0;
        director.Stopped += _ => stops++;
        director.Play();
        sim.Step(2);
        runtime.Time.TimeScale = 0f;
        sim.Step(5);
        // Only the two frames before the scale went to zero count: 2/32 = 0.0625.
        Assert.Equal(0.0625f, director.Time, 4);
        director.Stop();
        Assert.Equal(0f, director.Time);
        Assert.False(director.HasReachedEnd);
        Assert.Equal(1, stops);
    }

    [Fact]
    public void Bindings_and_references_reach_the_clips_while_they_are_active()
    {
        var (runtime, sim, director) = Build(DirectorWrapMode.None);
        var asset = director.PlayableAsset!;
        var track = asset.AddTrack("Player Timeline Control Track", typeof(SceneObject));
        var recorder = new Recorder();
        track.AddClip("walk", 0.0625f, 0.0625f, recorder);
        var control = new ControlClip("source");
        track.AddClip("show", 0.2f, 0.05f, control);
        var hero = runtime.CreateObject("hero");
        director.SetGenericBinding(track, hero);
        director.SetReferenceValue("source", hero);

        director.Play();
        sim.Step(8);

        // The clip covers 0.0625 to 0.125 s, so frames two, three and four fall in it, at local
        // times 0, 0.03125 and 0.0625. The frame that lands on the clip's end is still processed,
        // and the bound object arrives with each call.
        Assert.Equal(new[] { "walk 0 hero", "walk 0.031 hero", "walk 0.063 hero" }, recorder.Seen);
        Assert.Same(hero, control.SourceGameObject.Resolve(director));
        director.ClearReferenceValue("source");
        // The clip holds only the name "source" and looks it up in the director's table, so
        // clearing the entry makes it resolve to null.
        Assert.Null(control.SourceGameObject.Resolve(director));
        Assert.Same(track, Assert.Single(director.Outputs).SourceObject);
    }

    [Fact]
    public void Markers_fire_once_each_as_the_time_passes_them_and_again_after_a_rewind()
    {
        var (_, sim, director) = Build(DirectorWrapMode.Hold);
        // Markers are added out of order on purpose: they must fire by time, not by insertion.
        director.PlayableAsset!.AddMarker(0.25f, "end");
        director.PlayableAsset.AddMarker(0f, "start");
        director.PlayableAsset.AddMarker(0.1f, "middle");
        var seen = new List<string>();
        director.MarkerReached += (_, m) => seen.Add(m.Name);
        director.Play();
        // Play alone fires nothing; even the marker at 0 waits for the first frame.
        Assert.Empty(seen);
        // Twenty frames run well past the end, where Hold keeps the time at 0.25. The "end" marker
        // sits exactly there and must not fire again on each held frame.
        sim.Step(20);
        Assert.Equal(["start", "middle", "end"], seen);

        director.Time = 0f;
        sim.Step(20);
        Assert.Equal(["start", "middle", "end", "start", "middle", "end"], seen);
    }

    [Fact]
    public void A_marker_before_the_start_time_does_not_fire()
    {
        var (_, sim, director) = Build(DirectorWrapMode.None);
        director.PlayableAsset!.AddMarker(0.05f, "early");
        director.PlayableAsset.AddMarker(0.2f, "late");
        var seen = new List<string>();
        director.MarkerReached += (_, m) => seen.Add(m.Name);
        // Starting at 0.1 puts the marker at 0.05 behind the playhead, so it counts as already
        // passed.
        director.Time = 0.1f;
        director.Play();
        sim.Step(20);
        Assert.Equal(["late"], seen);
    }

    [Fact]
    public void A_control_clip_drives_its_source_director_in_step_and_a_transform_tween_follows_it_between_its_ends()
    {
        var (runtime, sim) = TestRuntime.Create(1f / 32f);
        var mover = runtime.CreateObject("mover");
        var from = runtime.CreateObject("from");
        var to = runtime.CreateObject("to");
        to.Transform.Position = new System.Numerics.Vector3(8f, 4f, 0f);
        var part = runtime.CreateObject("part").AddComponent<PlayableDirector>();
        part.PlayableAsset = new TimelineAsset("part", 0.5f);
        var move = part.PlayableAsset.AddTrack("move", typeof(Transform));
        move.AddClip("move", 0f, 0.5f, new TransformTweenClip("a", "b", Engine.Tweening.Ease.Linear));
        part.PlayableAsset.AddMarker(0.25f, "halfway");
        part.SetGenericBinding(move, mover.Transform);
        part.SetReferenceValue("a", from.Transform);
        part.SetReferenceValue("b", to.Transform);
        var markers = new List<string>();
        part.MarkerReached += (_, m) => markers.Add(m.Name);

        var shared = runtime.CreateObject("shared").AddComponent<PlayableDirector>();
        shared.PlayableAsset = new TimelineAsset("shared", 1f);
        // Shared time 0.25 is local time 0 of the part, whose 0.5 s timeline fits the clip
        // exactly.
        shared.PlayableAsset.AddTrack("control", typeof(SceneObject)).AddClip("part", 0.25f, 0.5f, new ControlClip("source"));
        shared.SetReferenceValue("source", part.SceneObject);
        shared.Play();

        // Eight frames bring shared to 0.25 s, the start of the clip, so the mover is still at the
        // from end.
        sim.Step(8);
        Assert.Equal(0f, mover.Transform.Position.X, 3);
        sim.Step(8);
        // At 0.5 s the part is at 0.25 of its 0.5 s, which puts the mover halfway to (8, 4) and
        // passes the marker. The part was never played itself: the control clip sets its time, so
        // IsPlaying stays false.
        Assert.Equal(new System.Numerics.Vector3(4f, 2f, 0f), mover.Transform.Position);
        Assert.Equal(["halfway"], markers);
        Assert.False(part.IsPlaying);
        sim.Step(16);
        // At 1 s the clip has been over since 0.75 s, and the mover stays where the tween ended.
        Assert.Equal(to.Transform.Position, mover.Transform.Position);

        // Played again from the start, the source's markers come again.
        shared.Time = 0f;
        shared.Play();
        sim.Step(16);
        Assert.Equal(["halfway", "halfway"], markers);
    }
}
