using System.Numerics;
using _Wickerby.Scripts.Core.Level;
using Engine.Rendering;
using Engine.Runtime;

namespace _Wickerby.Scripts.Core;

/// <summary>
/// Frames the room being played with the world camera: the whole room fits the screen with a small margin,
/// centred. The room cameras that follow the hero replace it with the rooms and their monsters.
/// </summary>
public sealed class LevelCameraController : Component
{
    /// <summary>World units kept around the room on its tighter side.</summary>
    public const float Margin = 1.5f;

    public LevelController? CurrentLevel { get; private set; }

    public void SetLevel(LevelController level)
    {
        CurrentLevel = level;
        Frame();
    }

    /// <summary>The camera that frames the hero at a perk-up and a knock-out, or the room's action camera; recorded until the room cameras land.</summary>
    public string ActiveCameraName { get; private set; } = ActionCameraName;

    public const string ActionCameraName = "action";
    public const string PerkUpCameraName = "perk-up";

    public void ActivatePerkUpCam() => ActiveCameraName = PerkUpCameraName;

    public void ActivateActionCam() => ActiveCameraName = ActionCameraName;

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
