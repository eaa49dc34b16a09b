using System.Collections;
using _Wickerby.Data.Id;
using _Wickerby.Scripts.Core.Level;
using Engine.Diagnostics;
using Engine.Runtime;
using Engine.Runtime.Routines;
using Game.Tests.Support;

namespace Game.Tests.run.helpers;

/// <summary>Helper controllers in rooms, with stand-in helpers that enter, leave the stage and despawn when told.</summary>
public class HelperFlowTests
{
    [Fact]
    public void Two_helpers_of_one_controller_reach_the_room_once_and_the_controller_finishes_when_both_are_gone()
    {
        var (rig, spawner, room, controllers) = Room([2, 1]);
        rig.StepUntil("active play", room.IsInActivePlay);
        var first = controllers[0];
        Assert.Equal(2, spawner.Made.Count);
        Assert.All(spawner.Made, h => Assert.True(h.Entered));
        spawner.Made[0].LeaveStage();
        // One exit completes the controller, though its second helper is still on stage.
        Assert.True(first.IsCompleted());
        Assert.Equal(3, spawner.Made.Count); // the next controller started
        // This is the second exit from the first controller. It must not count as the exit of the
        // next controller, whose helper is still on stage.
        spawner.Made[1].LeaveStage();
        Assert.False(room.HasStartedEndOfLevel);
        spawner.Made[2].LeaveStage();
        Assert.True(room.HasStartedEndOfLevel);
        // Both helpers have left the stage but stay listed until they complete, so one despawn
        // leaves one in the list.
        spawner.Made[0].Despawn();
        rig.Sim.Step(3);
        Assert.Single(first.helpers);
        spawner.Made[1].Despawn();
        rig.Sim.Step(2);
        Assert.Empty(first.helpers);
    }

    [Fact]
    public void A_controller_that_spawns_no_helper_reports_its_exit_at_once_so_the_room_goes_on()
    {
        // The first controller gets no spawn points, so the one helper made belongs to the second,
        // which starts only once the first has reported its exit.
        var (rig, spawner, room, _) = Room([0, 1]);
        rig.StepUntil("active play", room.IsInActivePlay);
        Assert.Contains(rig.Runtime.Log.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains("spawned no helper"));
        Assert.Single(spawner.Made);
        spawner.Made[0].LeaveStage();
        Assert.True(room.HasStartedEndOfLevel);
    }

    [Fact]
    public void A_helper_that_completes_without_leaving_the_stage_does_not_end_the_room()
    {
        var (rig, spawner, room, controllers) = Room([1]);
        rig.StepUntil("active play", room.IsInActivePlay);
        // Despawn raises onComplete alone, so the room hears of no exit.
        spawner.Made[0].Despawn();
        rig.Sim.Step(3);
        Assert.False(room.HasStartedEndOfLevel);
        Assert.False(controllers[0].IsCompleted());
    }

    private static (RoomRig Rig, StandInHelperSpawner Spawner, LevelController Room, List<HelperController> Controllers) Room(int[] helpersPerController)
    {
        var rig = new RoomRig();
        var spawner = new StandInHelperSpawner(rig.Runtime);
        // The spawner must be in place before the room spawns its helpers.
        rig.Helpers.Spawner = spawner;
        var controllers = new List<HelperController>();
        // Each number is the count of spawn points for one controller: [2, 1] gives two
        // controllers and three points, and 0 leaves a controller without points. The arrange
        // callback adds them and hands the controllers out to the test.
        var room = rig.NewRoom([], helperGroups: helpersPerController.Length, arrange: r =>
        {
            controllers.AddRange(r._helperControllers);
            for (var i = 0; i < helpersPerController.Length; i++)
            {
                for (var j = 0; j < helpersPerController[i]; j++)
                {
                    var point = rig.Runtime.CreateObject($"Helper Spawn {i}.{j}").AddComponent<HelperSpawnPoint>();
                    point.HelperSpawnType = new HelperSpawnType { name = "shop" };
                    rig.Container.Inject(point);
                    r._helperControllers[i].AddSpawnPoint(point);
                }
            }
        });
        return (rig, spawner, room, controllers);
    }

    private sealed class StandInHelperSpawner(Engine.Runtime.Runtime runtime) : IHelperSpawner
    {
        public List<StandInHelper> Made { get; } = new();

        /// <summary>
        /// The spawn type is ignored and each call gives a new helper. The name takes the count
        /// before the add, so "Helper 0" is Made[0].
        /// </summary>
        public IRoomHelper? Spawn(HelperSpawnType? spawnType)
        {
            var helper = runtime.CreateObject("Helper " + Made.Count).AddComponent<StandInHelper>();
            Made.Add(helper);
            return helper;
        }
    }

    private sealed class StandInHelper : Component, IRoomHelper
    {
        public event Action<IRoomHelper>? onExitStage;

        public event Action<IRoomHelper>? onComplete;

        public bool Entered { get; private set; }

        public void SetTileManager(TileManager tileManager)
        {
        }

        /// <summary>
        /// An iterator body runs only when it is advanced, so Entered shows that the entry routine
        /// was really run and not merely created.
        /// </summary>
        public IEnumerator CoEntry()
        {
            Entered = true;
            yield break;
        }

        public void SetEntryRoutine(Routine routine)
        {
        }

        public void LeaveStage() => onExitStage?.Invoke(this);

        public void Despawn() => onComplete?.Invoke(this);
    }
}
