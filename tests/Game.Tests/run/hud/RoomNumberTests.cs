using _Wickerby.Scripts.UI.Core;

namespace Game.Tests.run.hud;

public class RoomNumberTests
{
    [Theory]
    [InlineData(1, "01/30")]
    [InlineData(3, "03/30")]
    [InlineData(12, "12/30")]
    public void The_number_has_two_digits_over_thirty(int n, string text) => Assert.Equal(text, UIRoomNumber.NumberText(n));

    [Theory]
    [InlineData("[4]Cave Mouth(Clone)", 5, "Cave Mouth")]
    [InlineData("[3]Cave Mouth(Clone)", 5, "[3]Cave Mouth")]
    [InlineData("[0]Start(Clone)(Clone)", 1, "Start")]
    [InlineData("Plain", 2, "Plain")]
    public void The_name_loses_its_place_in_the_world_and_the_instance_mark(string objectName, int n, string name) =>
        Assert.Equal(name, UIRoomNumber.NameText(objectName, n));
}
