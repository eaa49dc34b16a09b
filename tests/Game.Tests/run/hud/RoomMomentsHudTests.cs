/*
 * Checks that the pause form, the room number and the reload circle react to level signals alone.
 * The first test plays a whole room through RoomRig and compares the recorded changes at each
 * stage; the others put the real HUD parts on a bare SignalBus and fire the signals by hand.
 * Listeners have to be constructed with the bus before a signal is fired, since their record of
 * what they heard is what the tests read. NewBus and NewLoot also serve RoomNumberTests.
 */
using _Wickerby.Scripts.Core;
using _Wickerby.Scripts.Core.Level;
using _Wickerby.Scripts.UI.Core;
using _Wickerby.Scripts.Core.LevelLoot;
using _Wickerby.Scripts.Meta.Managers;
using Engine.Diagnostics;
using Engine.Injection;
using Game.Tests.Support;
using Game.UI.Run;

namespace Game.Tests.run.hud;

/// <summary>The HUD follows the rooms' signals: nothing in a room calls it.</summary>
public class RoomMomentsHudTests
{
    [Fact]
    public void A_perk_room_played_headless_shows_its_number_and_allows_pausing_only_in_play_and_clears_the_circle_at_the_exit()
    {
        // Room 2 of the run gives a perk-up after its last kill.
        var rig = new RoomRig();
        rig.Data.InitCoreCampaign("rig");
        // One completed room puts the run in its second, hence the 2 expected from the room
        // number.
        rig.Data.IncrementCoreRoomsCompleted();
        var room = rig.NewRoom([[rig.Melee]]);

        //   start    play    last kill: perk-up    chosen    door    hero in the exit
        //   false    true    false                 true              false + clear
        Assert.Equal([2], rig.RoomNumbers.Shown);
        // Changes keeps the whole history, so comparing the full list at each stage also catches a
        // repeated or extra change since the stage before.
        Assert.Equal([false], rig.Pause.Changes);
        rig.StepUntil("active play", room.IsInActivePlay);
        Assert.Equal([false, true], rig.Pause.Changes);

        rig.KillAll();
        rig.StepUntil("the perk-up opens", () => rig.Hero.Calls.Contains("perk-up"));
        Assert.Equal([false, true, false], rig.Pause.Changes);
        rig.StepUntil("the door opens", () => room.ExitDoor!.IsOpen);
        Assert.Equal([false, true, false, true], rig.Pause.Changes);
        // Checked with the door already open, so that the single clear counted below can only come
        // from the walk into the exit.
        Assert.Equal(0, rig.Radial.ClearCount);

        rig.EnterDoor(room);
        // Waits for the hero's "fire False" call as well as the zone flag, so that the exit has
        // been handled on the hero's side before the HUD is read.
        rig.StepUntil("the hero is in the exit", () => room.HasEnteredExitZone && rig.Hero.Calls.Contains("fire False"));
        Assert.Equal([false, true, false, true, false], rig.Pause.Changes);
        Assert.Equal(1, rig.Radial.ClearCount);
        Assert.False(rig.Pause.IsPauseButtonInteractive);
        Assert.Equal([2], rig.RoomNumbers.Shown);
    }

    [Theory]
    [InlineData(LevelMoment.Starting, false, 0)]
    [InlineData(LevelMoment.PerkUpBegan, false, 0)]
    [InlineData(LevelMoment.PerkUpEnded, true, 0)]
    [InlineData(LevelMoment.PlayBegan, true, 0)]
    [InlineData(LevelMoment.ExitEntered, false, 1)]
    public void Each_room_moment_sets_the_pause_button_and_only_the_exit_clears_the_circle(LevelMoment moment, bool pausable, int clears)
    {
        var world = new TestWorld();
        var bus = NewBus(world);
        var pause = NewPause(world, bus);
        using var numbers = new UIRoomNumber(bus, NewLoot(world));
        var circle = world.Runtime.CreateObject("Reload Circle").AddComponent<UIRadialProgress>();
        circle.Construct(bus);
        var room = world.Runtime.CreateObject("Room").AddComponent<LevelController>();

        bus.Fire(new CoreSignals.Level.OnLevelMoment(room, moment));

        // One moment must give exactly one entry, even when the button is told to stay as it was.
        Assert.Equal([pausable], pause.Changes);
        Assert.Equal(clears, circle.ClearCount);
        // The number listens to OnLevelStarted, which is not fired here, so a moment alone must
        // leave it empty.
        Assert.Empty(numbers.Shown);
    }

    [Fact]
    public void A_destroyed_circle_and_pause_form_and_a_disposed_room_number_hear_no_more_rooms()
    {
        var world = new TestWorld();
        var bus = NewBus(world);
        var pause = NewPause(world, bus);
        var numbers = new UIRoomNumber(bus, NewLoot(world));
        var circle = world.Runtime.CreateObject("Reload Circle").AddComponent<UIRadialProgress>();
        circle.Construct(bus);
        var room = world.Runtime.CreateObject("Room").AddComponent<LevelController>();
        world.Runtime.Destroy(pause.SceneObject);
        // The room number is a plain object without a scene object, so it stops listening through
        // Dispose, while the other two stop when their scene objects are destroyed.
        numbers.Dispose();
        world.Runtime.Destroy(circle.SceneObject);
        // A frame passes before the signals, so that any teardown left to the frame has run by
        // then.
        world.Sim.Step();

        // Both signals are needed: the started one would reach the room number, the exit one the
        // pause form and the circle.
        bus.Fire(new CoreSignals.Level.OnLevelStarted(room));
        bus.Fire(new CoreSignals.Level.OnLevelMoment(room, LevelMoment.ExitEntered));

        Assert.Empty(pause.Changes);
        Assert.Empty(numbers.Shown);
        Assert.Equal(0, circle.ClearCount);
    }

    // Only the room number is read: no tables, no loot to hand out.
    internal static LootDropManager NewLoot(TestWorld world)
    {
        // No campaign is started on this data, so a UIRoomNumber built on it shows room 1, which
        // RoomNumberTests relies on.
        var data = new LocalPlayerData(world.Store, world.Clock, new Log());
        var levels = new _Wickerby.Scripts.Meta.Data.Currency.CurrencyBindings { playerLevel = new _Wickerby.Data.Id.CurrencyId { name = "player-level" } };
        return new LootDropManager(data, null!, null!, null!, new _Wickerby.Scripts.Core.Data.Loot.MonsterDropTableCollection(), new CurrencyHelper(levels, data), world.Runtime.Random);
    }

    // The analytics are never reached: nobody presses the button here.
    private static UIFormPause NewPause(TestWorld world, SignalBus bus)
    {
        var pause = world.Runtime.CreateObject("Pause").AddComponent<UIFormPause>();
        pause.Construct(null!, bus);
        return pause;
    }

    internal static SignalBus NewBus(TestWorld world)
    {
        // Both signals are declared before the bus is handed out, so parts built on it can
        // subscribe at once.
        var bus = new SignalBus(world.Runtime);
        bus.DeclareSignal<CoreSignals.Level.OnLevelStarted>();
        bus.DeclareSignal<CoreSignals.Level.OnLevelMoment>();
        return bus;
    }
}
