using _Wickerby.Scripts.UI.Core;
using Engine.Rendering;
using Game.Tests.Support;

namespace Game.Tests.run.hud;

/// <summary>The run HUD in a fight, with a banner in and the damage flash on, passes the layout check at the default window and a narrow one.</summary>
public class RunHudLayoutTests
{
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 720)]
    public void The_run_hud_passes_the_layout_check(int width, int height)
    {
        using var room = new HeroRoom();
        room.H.Sim.Renderer = new NullRenderer(width, height);
        var banner = room.H.Runtime.Scenes.GetScene(_Wickerby.Scripts.Boot.SceneNames.Core)!.FindAll<UITopNotification>().Single();
        room.Container.Resolve<_Wickerby.Scripts.Core.Perks.PerkManager>().AddPerkAndNotify(
            room.H.Game.Content.Set.Get<_Wickerby.Data.Id.PerkId>("vitality-boost"), _Wickerby.Scripts.Core.Perks.PerkRewardLocation.PerkLevelUp);
        room.Until("the banner is in", () => banner.container.anchoredPosition.Y == 0f, 30);
        room.Pmc.TakeDamage(5f);
        room.H.Sim.Step();
        LayoutCheck.AssertLaidOut(room.H.Runtime, room.H.Sim.Renderer, "Run HUD");
    }
}
