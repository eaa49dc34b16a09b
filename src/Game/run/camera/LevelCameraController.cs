using System.Numerics;
using _Wickerby.Scripts.Core.Level;
using Engine.Physics;
using Engine.Rendering;
using Engine.Runtime;

namespace _Wickerby.Scripts.Core;

/// <summary>
/// The run's camera director. It frames the room being played: the whole room fits the screen with a small
/// margin, centred. It keeps which camera of its set is live (the action camera at a room's start, the
/// end-of-room camera when the room is clear), the room's confining shape and the exit door's target;
/// the set's own framings (following the hero, the door and the monsters) build on these.
/// </summary>
public sealed class LevelCameraController : Component
{
    public const string ActionCam = "actionCam";
    public const string EndOfLevelCam = "endOfLevelCam";
    public const string EndOfLevelCamNoise = "endOfLevelCamNoise";
    public const string LevelUpCam = "levelUpCam";
    public const string IntroCloseUpCam = "introCloseUpCam";
    public const string EndOfLevelCamWarp = "endOfLevelCamWarp";

    private static readonly string[] Cameras = [ActionCam, EndOfLevelCam, EndOfLevelCamNoise, LevelUpCam, IntroCloseUpCam, EndOfLevelCamWarp];

    /// <summary>The live camera of the set, or none before the first switch.</summary>
    public string? LiveCamera { get; private set; }

    /// <summary>False when the last switch was a cut rather than a blend.</summary>
    public bool LastSwitchBlended { get; private set; }

    public PolygonCollider? CameraBounds { get; private set; }

    public Transform? ExitDoorTarget { get; private set; }

    public IReadOnlyList<string> CameraSet => Cameras;

    public int GetPriority(string camera) => camera == LiveCamera ? 1 : 0;

    public void SetCamActive(string? camera)
    {
        LiveCamera = camera;
        LastSwitchBlended = true;
    }

    public void InstantlyActivateCam(string camera)
    {
        LiveCamera = camera;
        LastSwitchBlended = false;
    }

    public void ActivateActionCam() => SetCamActive(ActionCam);

    public void ActivatePerkUpCam() => SetCamActive(LevelUpCam);

    public void ActivateEndOfLevelCam() => SetCamActive(EndOfLevelCam);

    public void InstantlyActiveEndLevelCam() => InstantlyActivateCam(EndOfLevelCam);

    public void InstantlyActivatePerkUpCam() => InstantlyActivateCam(LevelUpCam);

    public void InstantlyActivatePlayerIntroCloseUpCam() => InstantlyActivateCam(IntroCloseUpCam);

    /// <summary>None is allowed: the room has logged that its bounds are missing and the cameras stay unconfined.</summary>
    public void SetCameraBounds(PolygonCollider? bounds) => CameraBounds = bounds;

    public void SetExitDoorTarget(Transform target) => ExitDoorTarget = target;

    /// <summary>The action camera's fading placeholders go; they arrive with its target group.</summary>
    public void CleanUpActionCam()
    {
    }

    /// <summary>World units kept around the room on its tighter side.</summary>
    public const float Margin = 1.5f;

    public LevelController? CurrentLevel { get; private set; }

    public void SetLevel(LevelController level)
    {
        CurrentLevel = level;
        Frame();
    }

    /// <summary>The live camera's name; the action camera before the first switch.</summary>
    public string ActiveCameraName => LiveCamera ?? ActionCam;

    public const string ActionCameraName = ActionCam;
    public const string PerkUpCameraName = LevelUpCam;

    public override void OnLateUpdate() => Frame();

    private void Frame()
    {
        if (CurrentLevel is not { IsDestroyed: false } level)
            return;
        var camera = Runtime.Camera;
        var screen = camera.Offset * 2f;
        var size = level.Size + new Vector2(2f * Margin);
        if (screen.X <= 0f || screen.Y <= 0f || size.X <= 0f || size.Y <= 0f)
            return;
        var zoom = MathF.Min(screen.X / size.X, screen.Y / size.Y);
        var centre = level.Transform.Position2D + (level.Size * 0.5f);
        Runtime.Camera = new Camera2D(centre, zoom, camera.Offset);
    }
}
