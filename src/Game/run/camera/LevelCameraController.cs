using System.Numerics;
using _Wickerby.Scripts.Core.Level;
using _Wickerby.Scripts.Core.Player;
using Engine.Cameras;
using Engine.Physics;
using Engine.Rendering;
using Engine.Runtime;

namespace _Wickerby.Scripts.Core;

/// <summary>
/// The run's camera director over its six virtual cameras. Exactly one is live (priority 1, the rest 0);
/// the brain blends to it, or cuts when the switch must be instant. The action camera frames the hero, the
/// live monsters and the helpers (<see cref="ActionCamAllActiveEnemies"/>), the end-of-room cameras frame the
/// hero and the exit door, the level-up and intro close-up cameras follow the hero; each keeps its view inside
/// the room's camera polygon (<see cref="ScreenEdgeConfiner3D"/>) and the room's rectangle. Their framing
/// limits, field of view and damping come from content (<see cref="Apply"/>). Every kill's impulse shakes the view.
/// </summary>
public sealed class LevelCameraController : Component
{
    public const string ActionCam = "actionCam";
    public const string EndOfLevelCam = "endOfLevelCam";
    public const string EndOfLevelCamNoise = "endOfLevelCamNoise";
    public const string LevelUpCam = "levelUpCam";
    public const string IntroCloseUpCam = "introCloseUpCam";
    public const string EndOfLevelCamWarp = "endOfLevelCamWarp";
    public const string ActionCameraName = ActionCam;
    public const string PerkUpCameraName = LevelUpCam;

    public static readonly string[] CameraNames = [ActionCam, EndOfLevelCam, EndOfLevelCamNoise, LevelUpCam, IntroCloseUpCam, EndOfLevelCamWarp];

    /// <summary>World units kept around the room on its tighter side.</summary>
    public const float Margin = 1.5f;

    public CameraBrain cameraBrain = null!;
    public VirtualCamera introCloseUpCam = null!;
    public VirtualCamera actionCam = null!;
    public VirtualCamera levelUpCam = null!;
    public VirtualCamera endOfLevelCam = null!;
    public VirtualCamera endOfLevelCamNoise = null!;
    public VirtualCamera endOfLevelCamWarp = null!;
    public readonly List<CameraTarget> exitDoorTargetGroup = [new(null, 1f, 3f), new(null, 1f, 3f)];

    private readonly List<VirtualCamera> _cameras = new();
    private readonly List<ScreenEdgeConfiner3D> _confiners = new();
    private readonly CameraTarget heroTarget = new(null, 1f, 4f);

    public CameraBrain CameraBrain => cameraBrain;

    public LevelController? CurrentLevel { get; private set; }

    /// <summary>The live camera's name, or none before the first switch.</summary>
    public string? LiveCamera => Highest()?.Name;

    /// <summary>The live camera's name; the action camera before the first switch.</summary>
    public string ActiveCameraName => LiveCamera ?? ActionCam;

    /// <summary>False when the last switch was a cut rather than a blend.</summary>
    public bool LastSwitchBlended { get; private set; }

    public PolygonCollider? CameraBounds { get; private set; }

    public Transform? ExitDoorTarget => exitDoorTargetGroup[1].Transform;

    public IReadOnlyList<VirtualCamera> CameraSet => _cameras;

    /// <summary>The action camera's group of live actors.</summary>
    public ActionCamAllActiveEnemies ActionCamGroup { get; private set; } = null!;

    public IReadOnlyList<ScreenEdgeConfiner3D> Confiners => _confiners;

    public override void OnCreate()
    {
        cameraBrain = SceneObject.AddComponent<CameraBrain>();
        actionCam = Camera(ActionCam, new Vector2(20f, 12f));
        endOfLevelCam = Camera(EndOfLevelCam, new Vector2(30f, 17f), exitDoorTargetGroup);
        endOfLevelCamNoise = Camera(EndOfLevelCamNoise, new Vector2(30f, 17f), exitDoorTargetGroup);
        levelUpCam = Camera(LevelUpCam, new Vector2(16f, 9f), [heroTarget]);
        introCloseUpCam = Camera(IntroCloseUpCam, new Vector2(14f, 8f), [heroTarget]);
        endOfLevelCamWarp = Camera(EndOfLevelCamWarp, new Vector2(30f, 17f), exitDoorTargetGroup);
        ActionCamGroup = actionCam.SceneObject.AddComponent<ActionCamAllActiveEnemies>();
        ActionCamGroup._targetGroup = actionCam.Targets;
    }

    /// <summary>Each camera's framing limits and field of view, and the confiners' damping.</summary>
    public void Apply(CameraFramingSettings settings)
    {
        foreach (var camera in _cameras)
        {
            camera.FieldOfView = settings.fieldOfView;
            if (settings.For(camera.Name) is not { } framing)
                continue;
            camera.MinViewSize = new Vector2(framing.minWidth, framing.minHeight);
            camera.MaxViewSize = framing is { maxWidth: { } w, maxHeight: { } h } ? new Vector2(w, h) : null;
        }

        foreach (var confiner in _confiners)
            confiner.Damping = settings.damping;
    }

    /// <summary>The hero is the first member of the door group and what the close cameras follow; its kills shake the view.</summary>
    public void Construct([Engine.Injection.InjectOptional] PlayerView? playerView)
    {
        if (playerView is null)
            return;
        heroTarget.Transform = playerView.Transform;
        exitDoorTargetGroup[0].Transform = playerView.Transform;
        playerView.CameraImpulseSource.Generated += cameraBrain.GenerateImpulse;
    }

    public int GetPriority(string camera) => Find(camera)?.Priority ?? 0;

    public void SetLevel(LevelController level)
    {
        CurrentLevel = level;
        var p = level.Transform.Position2D;
        SetConfiner(new Rect(p.X - Margin, p.Y - Margin, level.Size.X + (2f * Margin), level.Size.Y + (2f * Margin)));
    }

    /// <summary>Every camera of the set gets priority 1 when it is the given one and 0 otherwise; the brain blends.</summary>
    public void SetCamActive(string? camera)
    {
        foreach (var c in _cameras)
            c.Priority = c.Name == camera ? 1 : 0;
        LastSwitchBlended = true;
    }

    /// <summary>A cut: the brain is off while the priorities change.</summary>
    public void InstantlyActivateCam(string camera)
    {
        foreach (var c in _cameras)
            c.Priority = 0;
        cameraBrain.Enabled = false;
        foreach (var c in _cameras)
            c.Priority = c.Name == camera ? 1 : 0;
        cameraBrain.Enabled = true;
        LastSwitchBlended = false;
    }

    public void ActivateActionCam() => SetCamActive(ActionCam);

    public void ActivatePerkUpCam() => SetCamActive(LevelUpCam);

    public void ActivateEndOfLevelCam() => SetCamActive(EndOfLevelCam);

    public void InstantlyActiveEndLevelCam() => InstantlyActivateCam(EndOfLevelCam);

    public void InstantlyActivatePerkUpCam() => InstantlyActivateCam(LevelUpCam);

    public void InstantlyActivatePlayerIntroCloseUpCam() => InstantlyActivateCam(IntroCloseUpCam);

    /// <summary>
    /// The shape confines every camera's view (through its confiner) and its bounding rectangle, with a margin,
    /// is the rectangle the cameras keep inside; none keeps the room's own rectangle and no shape.
    /// </summary>
    public void SetCameraBounds(PolygonCollider? bounds)
    {
        CameraBounds = bounds;
        foreach (var confiner in _confiners)
            confiner.m_BoundingShape2D = bounds is { Points.Count: > 0 } ? bounds : null;
        if (bounds is null || bounds.Points.Count == 0)
            return;
        var origin = bounds.Transform.Position2D;
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var point in bounds.Points)
        {
            min = Vector2.Min(min, origin + point);
            max = Vector2.Max(max, origin + point);
        }

        SetConfiner(new Rect(min.X - Margin, min.Y - Margin, max.X - min.X + (2f * Margin), max.Y - min.Y + (2f * Margin)));
    }

    public void SetExitDoorTarget(Transform target) => exitDoorTargetGroup[1].Transform = target;

    /// <summary>The action camera's fading placeholders go at once.</summary>
    public void CleanUpActionCam() => ActionCamGroup.CleanUp();

    private VirtualCamera? Highest()
    {
        foreach (var c in _cameras)
        {
            if (c.Priority > 0)
                return c;
        }

        return null;
    }

    private VirtualCamera? Find(string name) => _cameras.Find(c => c.Name == name);

    private void SetConfiner(Rect rect)
    {
        foreach (var c in _cameras)
            c.Confiner = rect;
    }

    private VirtualCamera Camera(string name, Vector2 minView, List<CameraTarget>? targets = null)
    {
        var camera = Runtime.CreateObject(name, Transform).AddComponent<VirtualCamera>();
        _confiners.Add(camera.SceneObject.AddComponent<ScreenEdgeConfiner3D>());
        camera.MinViewSize = minView;
        if (targets is not null)
            camera.Targets.AddRange(targets);
        cameraBrain.Add(camera);
        _cameras.Add(camera);
        return camera;
    }
}
