/*
 * Starts the room flow demo and only steps it, with no input from the test, so clearing rooms and
 * passing doors is left to the pilot.
 */
using _Wickerby.Scripts.Core.Level;
using _Wickerby.Scripts.Core.LevelLoot;
using Engine.Injection;
using Game.Tests.Support;

namespace Game.Tests.run.dev;

public class RoomFlowDemoTests
{
    [Fact]
    public void The_room_flow_demo_clears_rooms_and_walks_the_hero_through_their_doors_on_its_own()
    {
        using var h = new GameHarness();
        h.Launch(startScene: RoomFlowDemoPilot.SceneName);
        h.RunUntil("the run scene is up", () => h.Runtime.Scenes.GetScene(_Wickerby.Scripts.Boot.SceneNames.Core) is not null, 600);
        var core = (DiContainer)h.Runtime.Scenes.GetScene(_Wickerby.Scripts.Boot.SceneNames.Core)!.Context!;
        var loot = core.Resolve<LootDropManager>();
        // Progress is read from the rooms whose loot was committed; two must follow within 3600.
        h.RunUntil("two rooms are done", () => loot.CommittedRooms.Count >= 2, 60 * 60);
    }
}
