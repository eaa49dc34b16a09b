using _Wickerby.Scripts.Core.Player;
using Engine.Input;
using Game.Tests.Support;

namespace Game.Tests.hero.movement;

/// <summary>
/// A scripted player crosses the room test's room (content/rooms/ruins.json) from its start marker to its
/// exit marker: a ground jump onto the high bridge, a drop through it into the first pit,
/// a wall jump off the pit's wall over the pillar, and a jump under the branch with an air jump past it
/// over the second pit.
/// </summary>
public class HeroRoomCrossingTests
{
    [Fact]
    public void A_scripted_player_crosses_the_room_with_every_kind_of_jump_and_a_drop_through_a_bridge()
    {
        using var room = new HeroRoom();
        var start = room.Room.PlayerSpawnLocation!.Position;
        var exit = room.Room.ExitSpawnLocation!.Position;
        Assert.InRange(room.X, start.X - 0.01f, start.X + 0.01f);
        var floor = room.Y;

        // A ground jump onto the high bridge three cells up.
        room.Hold(Key.Right);
        room.Until("the hero runs to the take-off point", () => room.X > start.X + 10f);
        room.Hold(Key.Space);
        room.Until("the hero lands on the high bridge", () => room.Pmc.IsGrounded && room.Y > floor + 8f);
        room.Hold(Key.Space, false);
        room.Until("the hero walks over the first pit", () => room.X > room.Room.Transform.Position.X + 32f);
        room.Hold(Key.Right, false);
        var bridge = room.Y;

        // Crouch: the bridge lets the hero through, the lower bridge in the pit carries it again.
        room.Hold(Key.Down);
        room.Until("the hero drops through the high bridge", () => room.Y < bridge - 2f);
        room.Hold(Key.Down, false);
        room.Until("the hero lands in the pit", () => room.Pmc.IsGrounded && room.Y < floor - 3f);

        // Against the pit's left wall: jump, then push off it to the right and over the pillar.
        room.Hold(Key.Left);
        room.Until("the hero leans on the pit's left wall", () => room.Pmc.IsTouchingWallBack);
        room.Hold(Key.Space);
        room.Until("the hero rises along the wall", () => room.Y > floor - 3.5f);
        room.Hold(Key.Space, false);
        room.H.Sim.Step();
        room.Hold(Key.Left, false);
        room.Hold(Key.Right);
        room.Hold(Key.Space);
        room.Until("the wall jump lands the hero on the pillar", () => room.Pmc.IsGrounded && room.Y > floor + 1f, 240);
        room.Hold(Key.Space, false);

        // Over the second pit and on to the exit.
        room.Until("the hero reaches the pillar's edge", () => room.X > room.Room.Transform.Position.X + 50.4f);
        room.Hold(Key.Space);
        room.Until("the jump over the second pit passes under the branch", () => room.X > room.Room.Transform.Position.X + 57.5f);
        room.Hold(Key.Space, false);
        room.H.Sim.Step();
        room.Hold(Key.Space);
        room.Until("the hero reaches the exit marker", () => room.X >= exit.X);
        Assert.True(room.Y > floor - 1f, "the hero crossed the second pit at floor height");

        // The hero's own shots knock the room's monsters about, and one may touch the hero: only the jumps count here.
        Assert.Equal(["jump 0", "jump 0", "wall jump 54", "jump 0", "jump 1"], room.Events.Where(e => e.Contains("jump", StringComparison.Ordinal)));
        Assert.Contains(room.H.Runtime.Log.Lines, l => l.Text == PlayerMovementController.WallJumpLogLine);
    }
}
