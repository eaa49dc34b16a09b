/*
 * Drives the room cameras through a RoomRig that is given a rendering camera before its room is
 * made. One test calls each listed switch and reads the priorities, the recorded blend flag and
 * the brain; the other leaves out the camera bounds and measures the visible rectangle against the
 * room.
 */
using _Wickerby.Scripts.Core;
using Game.Tests.Support;

namespace Game.Tests.run.camera;

/// <summary>The room cameras: one live camera after every switch, cuts without a blend, and the room's framing.</summary>
public class LevelCameraTests
{
    public static TheoryData<string, bool> Switches => new()
    {
        { nameof(LevelCameraController.ActivateActionCam), true },
        { nameof(LevelCameraController.ActivatePerkUpCam), true },
        { nameof(LevelCameraController.ActivateEndOfLevelCam), true },
        { nameof(LevelCameraController.InstantlyActiveEndLevelCam), false },
        { nameof(LevelCameraController.InstantlyActivatePerkUpCam), false },
        { nameof(LevelCameraController.InstantlyActivatePlayerIntroCloseUpCam), false },
    };

    [Theory]
    [MemberData(nameof(Switches))]
    public void After_any_switch_exactly_one_camera_of_the_set_is_live(string method, bool blends)
    {
        var rig = new RoomRig();
        rig.Runtime.Camera = new Engine.Rendering.Camera2D(default, 1f, new System.Numerics.Vector2(640f, 360f));
        rig.NewRoom([[rig.Melee]]);
        rig.Sim.Step(60);
        // The switches take no arguments and are found by name, so a listed method has to stay
        // public and without overloads.
        typeof(LevelCameraController).GetMethod(method)!.Invoke(rig.Camera, null);
        Assert.Single(rig.Camera.CameraSet, c => c.Priority == 1);
        Assert.All(rig.Camera.CameraSet, c => Assert.InRange(c.Priority, 0, 1));
        Assert.Equal(blends, rig.Camera.LastSwitchBlended);
        rig.Sim.Step();
        // The brain is asked one step after the switch. A switch that ends on the action camera
        // counts as blended, yet no blend is expected to be running then.
        Assert.Equal(blends && rig.Camera.ActiveCameraName != LevelCameraController.ActionCam, rig.Camera.CameraBrain.IsBlending);
    }

    [Fact]
    public void A_room_without_camera_bounds_is_logged_and_its_action_camera_still_keeps_inside_the_room()
    {
        var rig = new RoomRig();
        rig.Runtime.Camera = new Engine.Rendering.Camera2D(default, 1f, new System.Numerics.Vector2(640f, 360f));
        var room = rig.NewRoom([[rig.Melee]], x: 300f);
        rig.Sim.Step(60);
        Assert.Null(rig.Camera.CameraBounds);
        Assert.Contains(rig.Runtime.Log.Lines, l => l.Level == Engine.Diagnostics.LogLevel.Error && l.Text == _Wickerby.Scripts.Core.Level.LevelController.CameraBoundsErrorPrefix + room.Name);
        // The room starts at x = 300, so a view left near the origin would fail. Both side edges
        // may pass the room by no more than the margin; 0.01 allows for rounding.
        var view = rig.Runtime.Camera.VisibleWorldRect(1280f, 720f);
        Assert.InRange(view.X, 300f - LevelCameraController.Margin - 0.01f, 300f + room.Size.X);
        Assert.True(view.X + view.Width <= 300f + room.Size.X + LevelCameraController.Margin + 0.01f);
    }
}
