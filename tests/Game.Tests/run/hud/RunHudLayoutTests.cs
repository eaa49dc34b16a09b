/*
 * Brings each run screen into its fullest state in a real HeroRoom and hands it to LayoutCheck at
 * two window widths. Every test sets a NullRenderer of the wanted size first, since that gives the
 * screen its size, then lets a perk banner slide in, because its hidden place lies above the top
 * edge. The check looks at the state of that moment, so the steps before it decide what is really
 * covered.
 */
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
        // The banner stays for about three seconds in all, so once it has slid in there is time
        // for the hit and the check while it is still there.
        room.Until("the banner is in", () => banner.container.anchoredPosition.Y == 0f, 30);
        room.Pmc.TakeDamage(5f);
        // One frame only: the flash fades within a second, and more steps would check the HUD
        // without it.
        room.H.Sim.Step();
        LayoutCheck.AssertLaidOut(room.H.Runtime, room.H.Sim.Renderer, "Run HUD");
    }

    [Theory]
    [InlineData(1280, 720, false)]
    [InlineData(1024, 720, false)]
    [InlineData(1280, 720, true)]
    [InlineData(1024, 720, true)]
    public void The_pause_page_with_a_full_perk_grid_and_its_leave_popup_pass_the_layout_check(int width, int height, bool leaving)
    {
        using var room = new HeroRoom();
        room.H.Sim.Renderer = new NullRenderer(width, height);
        // The banner rests above the top edge between perks: let one in first, as in play.
        var banner = room.H.Runtime.Scenes.GetScene(_Wickerby.Scripts.Boot.SceneNames.Core)!.FindAll<UITopNotification>().Single();
        room.Container.Resolve<_Wickerby.Scripts.Core.Perks.PerkManager>().AddPerkAndNotify(
            room.H.Game.Content.Set.Get<_Wickerby.Data.Id.PerkId>("vitality-boost"), _Wickerby.Scripts.Core.Perks.PerkRewardLocation.PerkLevelUp);
        room.Until("the banner is in", () => banner.container.anchoredPosition.Y == 0f, 30);
        var perks = room.Container.Resolve<_Wickerby.Scripts.Core.Perks.PerkManager.PerkCollection>();
        // Takes as many perks as the page has slots, before the page is opened, so that its grid
        // is full. Take gives fewer without complaint if the table is shorter than the grid.
        foreach (var look in room.H.Game.Content.Set.Single<_Wickerby.Scripts.Core.Perks.CorePerkUISettingsCollection>().settings.Take(room.H.Game.Content.Set.Single<Game.UI.Run.RunHudSettings>().pausePerkSlots))
            perks.AddCollectedPerk(look.PerkId);
        var form = room.Container.Resolve<UIFormPause>();
        form.OnPauseButtonClicked();
        // The leave popup belongs to the pause page, so the pause button has to come first.
        if (leaving)
            form.pagePauseMain!.OnLeaveCoreButtonClicked();
        // Sixty frames let the page or its popup settle before the check. Frames still run while
        // the time scale is 0.
        for (var i = 0; i < 60; i++)
            room.H.Sim.Step();
        Assert.Equal(0f, room.H.Runtime.Time.TimeScale);
        LayoutCheck.AssertLaidOut(room.H.Runtime, room.H.Sim.Renderer, leaving ? "Pause leave popup" : "Pause page");
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 720)]
    public void The_revive_screen_with_all_three_buttons_passes_the_layout_check(int width, int height)
    {
        // The chance is raised to 1 before the run begins, so the ad button does not depend on the
        // random roll.
        using var room = new HeroRoom(beforeTheRun: game =>
            game.Contexts.Container.Resolve<_Wickerby.Scripts.Core.CoreLaunchConfig>().worldSettings!.reviveSettings.adReviveChance = 1f);
        room.H.Sim.Renderer = new NullRenderer(width, height);
        var data = room.H.Game.Contexts.Container.Resolve<_Wickerby.Scripts.Meta.Managers.IPlayerDataService>();
        for (var i = 0; i < 3; i++)
            data.IncrementGlobalRunCount();
        var pmc = room.Pmc;
        var contact = new _Wickerby.Scripts.Core.ContactInfo(pmc.targetPosition, new System.Numerics.Vector3(-1f, 0f, 0f));
        // A single hit far beyond the hero's hit points ends the run. It goes through OnMeleeHit
        // like a real blow, with the hero standing in for both actors.
        pmc.OnMeleeHit(new _Wickerby.Scripts.Core.MeleeHitData(new _Wickerby.Scripts.Core.Damage { finalDamage = 10_000f }, pmc, pmc, null, contact));
        var restart = room.Container.Resolve<Game.UI.Run.UIRestart>();
        // The limit is about 28 seconds, wide enough for all that runs between the death and the
        // screen.
        room.Until("the revive screen opens", () => restart.IsShown, 900);

        // The banner rests above the top edge between perks: let one in, as in play.
        var banner = room.H.Runtime.Scenes.GetScene(_Wickerby.Scripts.Boot.SceneNames.Core)!.FindAll<UITopNotification>().Single();
        // Let in only now, since a banner shown before the death could be gone again by the time
        // the screen opens.
        room.Container.Resolve<_Wickerby.Scripts.Core.Perks.PerkManager>().AddPerkAndNotify(
            room.H.Game.Content.Set.Get<_Wickerby.Data.Id.PerkId>("vitality-boost"), _Wickerby.Scripts.Core.Perks.PerkRewardLocation.PerkLevelUp);
        room.Until("the banner is in", () => banner.container.anchoredPosition.Y == 0f, 30);
        // Without this the check could pass on a screen that lacks the ad button.
        Assert.True(restart.adReviveButton!.SceneObject.ActiveSelf);
        LayoutCheck.AssertLaidOut(room.H.Runtime, room.H.Sim.Renderer, "Revive screen");
    }
}
