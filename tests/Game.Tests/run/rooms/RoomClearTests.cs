using _Wickerby.Scripts.Core.Enemy;
using _Wickerby.Scripts.Core.Level;
using _Wickerby.Scripts.Core.Player;
using Engine.Input;
using Game.Tests.Support;

namespace Game.Tests.run.rooms;

/// <summary>
/// The room test's room (content/rooms/ruins.json) cleared, with each hero a player can pick, by a player
/// who only runs and jumps: the hero's
/// own tree picks every target, fires and reloads. From the middle block it sees the spitter on its branch;
/// from the right-hand high bridge it looks down into the pit at the brute and up at the second wave's two
/// bats, one above the other, where the room test's chain perk carries shots from one bat to the other.
/// A bat the shots throw over the right-hand block is out of sight from there: when the hero stops firing,
/// the player walks on to the floor past the bridge, where the hero sees it. The
/// last kill ends the room; the door opens and the hero walks out through it.
/// </summary>
public class RoomClearTests
{
    [Theory]
    [InlineData("gus")]
    [InlineData("nettle")]
    [InlineData("rook")]
    [InlineData("vela")]
    public void A_player_who_only_runs_and_jumps_clears_the_room_by_the_heros_own_fire_and_leaves_through_the_door(string hero)
    {
        using var room = new HeroRoom(beforeTheRun: game =>
            game.Contexts.Container.Resolve<_Wickerby.Scripts.Core.CoreLaunchConfig>().playerCharacterConfiguration = game.Content.Set.Get<PlayerCharacterConfiguration>(hero));
        // Every hero but gus draws in colours of its own.
        Assert.Equal(hero == "gus", room.View.HeroCharacterView.look.Body is null);
        var registry = room.Container.Resolve<MonsterRegistry>();
        var level = room.Room;
        var x0 = level.Transform.Position.X;
        bool Alive(string kind) => registry.Items.Any(m => m.SceneObject.Name.StartsWith(kind, StringComparison.Ordinal));
        var board = room.View.BehaviourTreeBlackboard;
        int shots = 0;
        room.Pmc.onWeaponFired += () => shots++;
        room.Until("the room allows firing", () => board.Get<bool>("allowedToFire"));
        int clip = board.Get<int>("maxShotsInClip");

        // Over the first pit onto the middle block, where the spitter on its branch is in plain sight.
        var start = room.X;
        room.Hold(Key.Right);
        room.Until("the hero runs to the take-off point", () => room.X > start + 18.5f);
        room.Hold(Key.Space);
        room.Until("the ground jump nears its top", () => room.Pmc.activeJumpVelocity.Y < 4f && !room.Pmc.IsGrounded);
        room.Hold(Key.Space, false);
        room.H.Sim.Step();
        room.Hold(Key.Space);
        room.Until("the hero lands on the middle block", () => room.Pmc.IsGrounded && room.Y > 14f && room.X > x0 + 40f);
        room.Hold(Key.Space, false);
        room.Hold(Key.Right, false);
        room.Until("the hero's fire fells the spitter", () => !Alive("spitter"), 900);

        // Over the pit with an air jump onto the right-hand high bridge, which looks down on the brute and up
        // at the bats; the player stands there until the last monster falls.
        room.Hold(Key.Right);
        room.Until("the hero reaches the block's edge", () => room.X > x0 + 50.4f);
        room.Hold(Key.Space);
        room.Until("the jump carries the hero over the pit", () => room.X > x0 + 57.5f);
        room.Hold(Key.Space, false);
        room.H.Sim.Step();
        room.Hold(Key.Space);
        room.Until("the air jump reaches the far side", () => room.X > x0 + 64f);
        room.Hold(Key.Right, false);
        room.Hold(Key.Space, false);
        room.Until("the hero lands on the high bridge", () => room.Pmc.IsGrounded && room.Y > 20f, 120);
        room.Until("the hero's fire fells the brute below", () => !Alive("brute"), 1800);
        bool AllKilled() => level.WaveControllers.All(w => w.HasAllMonstersBeenKilled());
        int lastShotFrame = room.H.Runtime.Time.FrameCount;
        room.Pmc.onWeaponFired += () => lastShotFrame = room.H.Runtime.Time.FrameCount;
        room.Until("the hero's fire fells the bats above, or the hero has nothing left in sight", () => AllKilled() || room.H.Runtime.Time.FrameCount - lastShotFrame > 120, 1800);
        if (!AllKilled())
        {
            // Shots can throw a bat over the right-hand block, out of sight from the bridge: the player walks on
            // past the bridge's end to the floor beyond, where the hero sees over the block's far side.
            room.Hold(Key.Right);
            room.Until("the hero walks past the bridge's end onto the floor", () => room.X > x0 + 80f && room.Pmc.IsGrounded, 240);
            room.Hold(Key.Right, false);
            room.Until("the hero's fire fells the bat above the block", AllKilled, 900);
        }

        Assert.Empty(registry.Items);
        Assert.Contains(new BulletHitFxChainShot().chainShotSound, room.H.Audio.EventNames);
        Assert.True(shots > 2 * clip, $"{shots} shots: the hero emptied and reloaded its clip by itself");

        room.Until("the room clears", () => level.HasStartedEndOfLevel, 10);
        Assert.True(level.AreAllEnemiesAndHelpersCleared());
        Assert.All(level.WaveControllers, w => Assert.Equal(WaveState.Completed, w.State));
        room.Until("the exit door opens", () => level.ExitDoor!.IsOpen, 240);
        room.Hold(Key.Right);
        room.Until("the hero walks into the exit", () => level.HasEnteredExitZone, 240);
        room.Hold(Key.Right, false);
        Assert.Contains(room.H.Runtime.Log.Lines, l => l.Text == LevelController.ExitZoneEnteredMessage);
        var world = room.Container.Resolve<WorldManager>();
        room.Until("the world counts the room as complete", () => world.NumberOfLevelsCompleted == 1, 600);
        Assert.DoesNotContain("knocked out", room.Events);
    }
}
