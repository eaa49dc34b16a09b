using Engine.Rendering;
using Game.Tests.Support;

namespace Game.Tests.run.helpers;

/// <summary>Each helper activity screen, opened over the run HUD by the hero's touch, passes the layout check at the default window and a narrow one.</summary>
public class HelperScreenLayoutTests
{
    [Theory]
    [InlineData("ad-helper", 1280, 720)]
    [InlineData("ad-helper", 1024, 720)]
    [InlineData("health-helper", 1280, 720)]
    [InlineData("health-helper", 1024, 720)]
    [InlineData("shop-helper", 1280, 720)]
    [InlineData("shop-helper", 1024, 720)]
    public void The_helper_screen_passes_the_layout_check(string spawnType, int width, int height)
    {
        using var stage = new HelperStage(spawnType);
        stage.Room.H.Sim.Renderer = new NullRenderer(width, height);
        stage.WalkIntoHelper();

        // The perk banner rests above the top edge between perks: let one in, as in play.
        var room = stage.Room;
        var banner = room.H.Runtime.Scenes.GetScene(_Wickerby.Scripts.Boot.SceneNames.Core)!.FindAll<_Wickerby.Scripts.UI.Core.UITopNotification>().Single();
        room.Container.Resolve<_Wickerby.Scripts.Core.Perks.PerkManager>().AddPerkAndNotify(
            room.H.Game.Content.Set.Get<_Wickerby.Data.Id.PerkId>("vitality-boost"), _Wickerby.Scripts.Core.Perks.PerkRewardLocation.PerkLevelUp);
        room.Until("the banner is in", () => banner.container.anchoredPosition.Y == 0f, 30);
        LayoutCheck.AssertLaidOut(stage.Room.H.Runtime, stage.Room.H.Sim.Renderer, "Helper screen " + spawnType);
    }
}
