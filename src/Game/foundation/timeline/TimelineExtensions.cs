using System.Collections;
using Engine.Diagnostics;
using Engine.Runtime;
using Engine.Sequencing;
using Game.EffectSystem;

namespace _Wickerby.Scripts.Utils.Extensions;

/// <summary>
/// Binding a director's tracks by name, and waiting for its end, for the cut scenes. Names compare
/// exactly; nothing throws: a miss is an information line. Animation tracks are the outputs whose target
/// type is <see cref="LegacyAnimation"/>.
/// </summary>
public static class TimelineExtensions
{
    /// <summary>The last output with the name; an empty output when none has it.</summary>
    public static TimelineOutput GetBindingByName(this PlayableDirector director, string name)
    {
        var found = default(TimelineOutput);
        foreach (var output in director.Outputs)
        {
            if (output.StreamName == name)
                found = output;
        }

        return found;
    }

    /// <summary>Binds the first output of that name whose target type is <typeparamref name="T"/> to the object.</summary>
    public static void SetGenericBinding<T>(this PlayableDirector director, string name, T obj)
    {
        foreach (var output in director.Outputs)
        {
            if (output.StreamName == name && output.OutputTargetType == typeof(T))
            {
                director.ClearGenericBinding(output.SourceObject);
                director.SetGenericBinding(output.SourceObject, obj);
                return;
            }
        }

        Log(director).Info("Could not set " + NameOf(obj) + " on " + director.Name + " due to no track named " + name + " with type of " + typeof(T).Name);
    }

    /// <summary>Sets the clip of every animation-track clip with that display name.</summary>
    public static void SetAnimationClipSource(this PlayableDirector director, string animationClipNameOnTimeline, AnimationClip clip)
    {
        var count = 0;
        foreach (var output in director.Outputs)
        {
            if (output.OutputTargetType != typeof(LegacyAnimation))
                continue;
            foreach (var timelineClip in output.SourceObject.Clips)
            {
                if (timelineClip.DisplayName == animationClipNameOnTimeline && timelineClip.Asset is AnimationClipAsset asset)
                {
                    asset.Clip = clip;
                    count++;
                }
            }
        }

        if (count == 0)
            Log(director).Info("Could not find any clips with name " + animationClipNameOnTimeline + " on director + " + director.Name);
    }

    /// <summary>Points every control clip of the first track with that name at the object.</summary>
    public static void SetAllClipsSourceObjectInControlTrack(this PlayableDirector director, string controlTrackName, SceneObject obj)
    {
        foreach (var output in director.Outputs)
        {
            if (output.StreamName != controlTrackName)
                continue;
            foreach (var clip in output.SourceObject.Clips)
            {
                if (clip.Asset is ControlClip control)
                    director.SetReferenceValue(control.SourceGameObject.ExposedName, obj);
            }

            return;
        }

        Log(director).Info("Could not find controlTrack with name " + controlTrackName);
    }

    /// <summary>Sets the start and end of every clip with that name on the first transform-tween track with that name.</summary>
    public static void SetTransformTweenTrackToFrom(this PlayableDirector director, string transfrormTweenTrackName, string clipName, Transform from, Transform to)
    {
        var set = 0;
        var foundTrack = false;
        foreach (var output in director.Outputs)
        {
            if (output.StreamName != transfrormTweenTrackName)
                continue;
            foundTrack = true;
            foreach (var clip in output.SourceObject.Clips)
            {
                if (clip.DisplayName == clipName && clip.Asset is TransformTweenClip tween)
                {
                    director.SetReferenceValue(tween.StartLocation.ExposedName, from);
                    director.SetReferenceValue(tween.EndLocation.ExposedName, to);
                    set++;
                }
            }

            break;
        }

        if (!foundTrack)
            Log(director).Info("Could not find tranform tween track with name " + transfrormTweenTrackName);
        if (set == 0)
            Log(director).Info("Could not find clip '" + clipName + "' on transform tween track with name " + transfrormTweenTrackName);
    }

    public static bool HasReachedEnd(this PlayableDirector director) => director.Time >= director.Duration;

    /// <summary>Waits while the director plays short of its end; a finished or stopped director ends it without a frame's wait.</summary>
    public static IEnumerator WaitUntilHasReachedEndOrNotPlaying(this PlayableDirector director)
    {
        while (director.Time < director.Duration && director.IsPlaying)
            yield return null;
    }

    private static Log Log(PlayableDirector director) => director.Runtime.Log;

    private static string NameOf(object? obj) => obj switch
    {
        SceneObject o => o.Name,
        Transform t => t.SceneObject.Name,
        Component c => c.Name,
        null => "null",
        _ => obj.ToString() ?? "",
    };
}
