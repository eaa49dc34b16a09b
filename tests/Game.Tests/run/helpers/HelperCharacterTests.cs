using _Wickerby.Scripts.Core.Level;
using _Wickerby.Scripts.Core.Perks;
using _Wickerby.Scripts.Services.Ads;
using _Wickerby.Scripts.Services.Analytics;
using Engine.UI;
using Game.Tests.Support;
using Game.UI.Run;

namespace Game.Tests.run.helpers;

/// <summary>
/// A room with each kind of helper, played by a scripted player: the helper walks on, the hero walks into it,
/// its screen opens once with the hero's input off, the player answers it through the pointer, the screen
/// closes with the input back, the helper walks off and leaves the stage, and the room clears.
/// </summary>
public class HelperCharacterTests
{
    public static TheoryData<string, string, string, PerkRewardLocation?> Kinds => new()
    {
        { "ad-helper", CoreAnalyticsHelper.AdHelperScreen, HelperScreens.WatchButtonName, PerkRewardLocation.VozeAd },
        { "health-helper", CoreAnalyticsHelper.HealthHelperScreen, HelperScreens.CardName + "0", PerkRewardLocation.VozeHealth },
        { "shop-helper", CoreAnalyticsHelper.HelperShopScreen, HelperScreens.CloseButtonName, null },
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_touched_helper_opens_its_screen_once_and_closing_it_walks_the_helper_off_and_clears_the_room(string spawnType, string screenName, string button, PerkRewardLocation? granted)
    {
        using var stage = new HelperStage(spawnType);
        var room = stage.Room;
        var helper = stage.Helper;
        Assert.False(room.Room.HasStartedEndOfLevel);
        room.Until("the helper has walked on", () => helper.isEntryComplete, 120);
        var framed = room.Container.Resolve<_Wickerby.Scripts.Core.LevelCameraController>().ActionCamGroup._targetGroup;
        Assert.Contains(framed, t => t.Transform == helper.target);
        if (spawnType == "ad-helper")
        {
            // The room test opens the run without the start-up that initialises the ads.
            room.H.Boot<IAdsService>().Initialize(true);
            room.H.WaitForAdLoaded(AdPlacements.VozeCore);
        }

        stage.WalkIntoHelper();
        Assert.False(room.View.IsPlayerInputEnabled());
        Assert.Equal(screenName, stage.Screens()[^1]);

        room.H.Click(room.H.Runtime.Scenes.ActiveScene!.FindAll<Button>().Single(b => b.Name == button && b.SceneObject.ActiveInHierarchy));
        if (spawnType == "ad-helper")
            room.H.WatchAdToEnd();

        Assert.True(room.View.IsPlayerInputEnabled());
        Assert.Equal([screenName, CoreAnalyticsHelper.CoreMainScreen], stage.Screens()[^2..]);
        Assert.Equal(granted is null ? 0 : 1, stage.Gained.Count);
        if (granted is { } where)
            Assert.Equal(where, stage.Gained[0].Where);

        // The hero walks on through the leaving helper: nothing opens again.
        room.Hold(Engine.Input.Key.Right);
        room.Until("the helper leaves the stage and the room clears", () => room.Room.HasStartedEndOfLevel, 180);
        room.Until("the helper is back in its pool", () => stage.Registry.IsEmpty, 120);
        room.Hold(Engine.Input.Key.Right, false);
        Assert.Equal(1, stage.Screens().Count(s => s == screenName));
        room.Until("the exit door opens", () => room.Room.ExitDoor?.IsOpen == true, 600);
    }
}
