/*
 * Exercises the helpers that find timeline tracks and clips by name and bind scene objects to
 * them, then the wait for a director to finish and the blackboard variable wrapper. The director
 * tests get a runtime, a director and an empty timeline from Director() and add the tracks they
 * need. Binding helpers that find nothing write a log line instead of throwing, so the tests read
 * the runtime's log to tell a hit from a miss.
 */
using _Wickerby.Scripts.Utils;
using _Wickerby.Scripts.Utils.Extensions;
using Engine.Behaviour;
using Engine.Runtime;
using Engine.Sequencing;
using Game.EffectSystem;

namespace Game.Tests.foundation.timeline;

public class TimelineExtensionsTests
{
    [Fact]
    public void Two_outputs_of_one_name_the_binding_is_the_second_and_setting_binds_the_first_of_the_right_type()
    {
        var (runtime, director, asset) = Director();
        // Three tracks share one name, and only the last two take a Transform. Reading by name
        // must give the last of them, while setting must skip this one and stop at the first that
        // fits the bound object's type.
        var first = asset.AddTrack("Hero", typeof(SceneObject));
        var second = asset.AddTrack("Hero", typeof(Transform));
        var third = asset.AddTrack("Hero", typeof(Transform));
        Assert.Same(third, director.GetBindingByName("Hero").SourceObject);
        var hero = runtime.CreateObject("hero");
        director.SetGenericBinding("Hero", hero.Transform);
        Assert.Same(hero.Transform, director.GetGenericBinding(second));
        Assert.Null(director.GetGenericBinding(first));
        Assert.Null(director.GetGenericBinding(third));
        // An unknown name gives a binding without a source object, not an exception.
        Assert.Null(director.GetBindingByName("Nobody").SourceObject);
    }

    [Fact]
    public void Misses_are_information_lines_and_nothing_is_bound()
    {
        var (runtime, director, asset) = Director();
        // The track exists but takes a SceneObject, so binding a Transform to it is a miss just
        // like an unknown name.
        asset.AddTrack("Door", typeof(SceneObject));
        var door = runtime.CreateObject("door");
        director.SetGenericBinding("Door", door.Transform);
        director.SetAnimationClipSource("Wave", new AnimationClip());
        director.SetAllClipsSourceObjectInControlTrack("Player Timeline Control Track", door);
        director.SetTransformTweenTrackToFrom("Fly", "In", door.Transform, door.Transform);
        // Four calls give five lines, because the tween helper reports the missing track and then
        // the missing clip as well. The texts are compared exactly, spelling included, and in call
        // order.
        Assert.Equal(
        [
            "Could not set door on Cut Scene due to no track named Door with type of Transform",
            "Could not find any clips with name Wave on director + Cut Scene",
            "Could not find controlTrack with name Player Timeline Control Track",
            "Could not find tranform tween track with name Fly",
            "Could not find clip 'In' on transform tween track with name Fly",
        ], runtime.Log.Lines.Select(l => l.Text));
    }

    [Fact]
    public void Clip_sources_control_objects_and_tween_ends_are_set_through_the_director()
    {
        var (runtime, director, asset) = Director();
        var animation = asset.AddTrack("Body", typeof(LegacyAnimation));
        var wave = new AnimationClipAsset();
        animation.AddClip("Wave", 0f, 1f, wave);
        var control = asset.AddTrack("Teleporter Control Track", null);
        // A control clip holds only a reference name. The object is stored on the director under
        // that name, which is why the result is read from the director below.
        control.AddClip("a", 0f, 1f, new ControlClip("teleporter-a"));
        control.AddClip("b", 1f, 1f, new ControlClip("teleporter-b"));
        var fly = asset.AddTrack("Fly", typeof(Transform));
        var tween = new TransformTweenClip("from", "to");
        fly.AddClip("In", 0f, 1f, tween);
        var clip = new AnimationClip { name = "wave" };
        var pad = runtime.CreateObject("pad");
        var a = runtime.CreateObject("a").Transform;
        var b = runtime.CreateObject("b").Transform;

        director.SetAnimationClipSource("Wave", clip);
        director.SetAllClipsSourceObjectInControlTrack("Teleporter Control Track", pad);
        director.SetTransformTweenTrackToFrom("Fly", "In", a, b);

        // An animation clip is written into the clip asset itself, unlike the control and tween
        // objects, which are looked up through the director.
        Assert.Same(clip, wave.Clip);
        Assert.Same(pad, director.GetReferenceValue("teleporter-a", out _));
        Assert.Same(pad, director.GetReferenceValue("teleporter-b", out _));
        Assert.Same(a, tween.StartLocation.Resolve(director));
        Assert.Same(b, tween.EndLocation.Resolve(director));
        // An empty log shows that every helper found its target, since a miss would have left a
        // line.
        Assert.Empty(runtime.Log.Lines);
    }

    [Fact]
    public void Waiting_on_a_director_that_never_started_ends_without_a_frame_and_a_playing_one_is_waited_for()
    {
        var (runtime, director, _) = Director();
        var waiting = director.WaitUntilHasReachedEndOrNotPlaying();
        // The wait is stepped by hand: false on the first MoveNext means that a coroutine waiting
        // on it would not lose a frame.
        Assert.False(waiting.MoveNext());
        Assert.False(director.HasReachedEnd());

        director.Play();
        var playing = director.WaitUntilHasReachedEndOrNotPlaying();
        // The first step finds the director playing and yields, so the same enumerator can be
        // resumed once time has passed.
        Assert.True(playing.MoveNext());
        // Eight steps of 0.25 seconds make 2 seconds, which is past the 1.5 second timeline.
        new Simulation(runtime, 0.25f).Step(8);
        Assert.True(director.HasReachedEnd());
        Assert.False(playing.MoveNext());
    }

    [Fact]
    public void A_blackboard_variable_wrapper_reads_its_variable_and_lists_the_names_of_its_type()
    {
        var wrapper = new BlackboardVector2Wrapper { variableName = "aim" };
        // With no blackboard set, the list of names is empty and nothing is thrown.
        Assert.Empty(wrapper.GetEntries());
        var blackboard = new Blackboard();
        blackboard.Add("aim", new System.Numerics.Vector2(1f, 2f));
        blackboard.Add("speed", 3f);
        blackboard.Add("home", System.Numerics.Vector2.Zero);
        wrapper.blackboard = blackboard;
        Assert.Equal(new System.Numerics.Vector2(1f, 2f), wrapper.Value);
        // The float "speed" is left out because the wrapper lists only names whose value has its
        // own type.
        Assert.Equal(["aim", "home"], wrapper.GetEntries());
    }

    /// <summary>
    /// An empty scene is registered and loaded first, so that the objects have a scene to be
    /// created in. The name "Cut Scene" appears in the expected log texts and the length of 1.5
    /// seconds decides how long the waiting test must run, so changing either means changing those
    /// tests.
    /// </summary>
    private static (Runtime Runtime, PlayableDirector Director, TimelineAsset Asset) Director()
    {
        var runtime = new Runtime { RethrowExceptions = true };
        runtime.Scenes.Register("S", _ => { });
        runtime.Scenes.LoadSceneNow("S");
        var asset = new TimelineAsset("cut", 1.5f);
        var director = runtime.CreateObject("Cut Scene").AddComponent(new PlayableDirector { PlayableAsset = asset });
        return (runtime, director, asset);
    }
}
