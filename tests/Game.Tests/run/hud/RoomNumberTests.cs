using _Wickerby.Scripts.Core;
using _Wickerby.Scripts.Core.Level;
using _Wickerby.Scripts.UI.Core;
using Game.Tests.Support;

namespace Game.Tests.run.hud;

public class RoomNumberTests
{
    [Theory]
    [InlineData(1, "01/30")]
    [InlineData(3, "03/30")]
    [InlineData(12, "12/30")]
    public void The_number_has_two_digits_over_thirty(int n, string text) => Assert.Equal(text, UIRoomNumber.NumberText(n));

    // A run without a current campaign (the developer launcher's) stays at room 1 whatever room it plays,
    // so the name cannot be cleaned of a place it does not know: it comes from the room itself.
    [Theory]
    [InlineData("[3]ruins(Clone)", "ruins")]
    [InlineData("[0]Start(Clone)(Clone)", "Start")]
    [InlineData("[12]Cave Mouth(Clone)", "Cave Mouth")]
    public void The_room_name_shown_is_the_room_s_own_name_without_its_place_in_the_world(string objectName, string name)
    {
        var world = new TestWorld();
        var bus = RoomMomentsHudTests.NewBus(world);
        using var numbers = new UIRoomNumber(bus, RoomMomentsHudTests.NewLoot(world));
        var room = world.Runtime.CreateObject(objectName).AddComponent<LevelController>();
        room.levelName = name;

        bus.Fire(new CoreSignals.Level.OnLevelStarted(room));

        Assert.Equal([1], numbers.Shown);
        Assert.Equal(name, numbers.RoomNameText);
    }
}
