using System.Numerics;
using _Wickerby.Data.Id;
using _Wickerby.Scripts.Audio;
using Engine.Content;
using _Wickerby.Scripts.Core.Player;
using Engine.Physics;
using Engine.Rendering;
using Engine.Runtime;
using Engine.Sequencing;

namespace _Wickerby.Scripts.Core.Level;

/// <summary>
/// One helper (content/helpers/templates): its id, look, sounds and the two walks. A built helper stands
/// with its foot on its spawn point; the root carries its touch trigger on the layer only the hero meets,
/// the actor and its sounds; under it the visual, the target point at its chest and the two directors of
/// its entry and exit. The entry walks it on from <see cref="walkOnFromX"/> units beside the point; the exit
/// walks it <see cref="walkOffToX"/> units away and leaves the stage at <see cref="leaveStageAtSeconds"/>.
/// </summary>
public sealed class HelperTemplate : ContentAsset, IContentValidator, ITemplateSource
{
    public const float TriggerWidth = 3f;
    public const float TriggerHeight = 3.6f;

    public HelperId helperId = null!;
    [ColorText]
    public string body = "#4f7cac";
    [ColorText]
    public string accent = "#ffd166";
    public HelperMark mark;

    [Finite]
    public float walkOnFromX = -4.5f;
    [Positive]
    [Finite]
    public float entrySeconds = 1.2f;
    [Finite]
    public float walkOffToX = 9f;
    [Positive]
    [Finite]
    public float exitSeconds = 1.4f;
    [Positive]
    [Finite]
    public float leaveStageAtSeconds = 1.1f;

    public AudioEvent entrySound = new() { name = "core_helper_entry" };
    public bool hasIdleAudio;
    public AudioEvent startIdleSound = new();
    public AudioEvent stopIdleSound = new();
    public AudioEvent exitSound = new() { name = "core_helper_exit" };

    private Template? template;

    public Template Template => template ??= new Template(name, Build);

    public void Validate(ContentValidation validation)
    {
        if (helperId is null)
            validation.Error(nameof(helperId), "a helper template names its helper");
        if (leaveStageAtSeconds > exitSeconds)
            validation.Error(nameof(leaveStageAtSeconds), $"the helper leaves the stage at {leaveStageAtSeconds} s, after its exit of {exitSeconds} s ends: the room would wait for it for ever");
        if (hasIdleAudio && (!startIdleSound.IsValid || !stopIdleSound.IsValid))
            validation.Error(nameof(startIdleSound), "a helper with idle audio names its start and stop sounds");
    }

    private void Build(SceneObject root)
    {
        root.Layer = LayerConstants.PlayerTriggers;
        var trigger = root.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        trigger.Size = new Vector2(TriggerWidth, TriggerHeight);
        trigger.Offset = new Vector2(0f, TriggerHeight / 2f);

        var audio = root.AddComponent(new HelperAudio
        {
            entry = entrySound,
            hasIdleAudio = hasIdleAudio,
            startIdle = startIdleSound,
            stopIdle = stopIdleSound,
            exit = exitSound,
        });

        var visual = root.Runtime.CreateObject("Visual", root.Transform);
        var view = visual.AddComponent(new HelperView { body = Color.FromHex(body), accent = Color.FromHex(accent), mark = mark });
        var target = root.Runtime.CreateObject("Target", root.Transform);
        target.Transform.LocalPosition = new Vector3(0f, HelperView.BodyHeight / 2f, 0f);

        var entry = Director(root, HelperTimelines.Entry(name, walkOnFromX, entrySeconds));
        var exit = Director(root, HelperTimelines.Exit(name, walkOffToX, exitSeconds, leaveStageAtSeconds));
        var actor = root.AddComponent(new HelperActor
        {
            _helperId = helperId,
            entry = entry,
            exit = exit,
            helperAudio = audio,
            entryStartPosition = new Vector3(walkOnFromX, 0f, 0f),
            _target = target.Transform,
        });
        view.actor = actor;
    }

    // A director under the helper whose walk track moves the helper itself.
    private static PlayableDirector Director(SceneObject root, TimelineAsset timeline)
    {
        var o = root.Runtime.CreateObject(timeline.Name, root.Transform);
        var director = o.AddComponent<PlayableDirector>();
        director.PlayableAsset = timeline;
        foreach (var output in timeline.Outputs)
        {
            if (output.StreamName == HelperTimelines.WalkTrack)
                director.SetGenericBinding(output.SourceObject, root.Transform);
        }

        return director;
    }
}
