using _Wickerby.Scripts.Core.Perks;
using _Wickerby.Scripts.Meta.Managers;
using _Wickerby.Scripts.UI.Core;
using Game.Tests.Support;
using Game.UI.Run;

namespace Game.Tests.run.hud;

/// <summary>What the pause page lists: the room reached without a leading zero, and only the perks gained in the run, in order, as many as it has slots.</summary>
public class PausePageRulesTests
{
    [Theory]
    [InlineData(0, 0, 2, "Room: 1/30")]
    [InlineData(6, 3, 0, "Room: 7/30")]
    [InlineData(0, 14, 1, "Room: 1/30")]
    public void The_page_shows_the_room_and_the_first_gained_perks_never_the_starting_ones(int roomsCleared, int gained, int starting, string roomText)
    {
        using var room = new HeroRoom();
        var data = room.H.Boot<IPlayerDataService>();
        if (roomsCleared > 0)
            data.InitCoreCampaign("pause-rules");
        for (var i = 0; i < roomsCleared; i++)
            data.IncrementCoreRoomsCompleted();
        var looks = room.H.Game.Content.Set.Single<CorePerkUISettingsCollection>().settings;
        var perks = room.Container.Resolve<PerkManager.PerkCollection>();
        perks.AddStartingPerks(looks.Take(starting).Select(l => l.PerkId));
        // Perks may come twice; looks the fixture's table has no perk for are skipped.
        for (var i = 0; perks.CollectedPerksInCore.Count < gained && i < 10 * looks.Length; i++)
            perks.AddCollectedPerk(looks[(starting + i) % looks.Length].PerkId);
        var page = room.Container.Resolve<UIFormPause>().pagePauseMain!;
        var slots = room.H.Game.Content.Set.Single<RunHudSettings>().pausePerkSlots;

        page.Refresh();

        Assert.Equal(roomText, page.progressText!.text);
        var shown = page.uiPerks.Where(p => p.SceneObject.ActiveSelf).Select(p => p.nameText.text);
        var expected = perks.CollectedPerksInCore.Take(slots).Select(p => looks.Single(l => l.PerkId == p.PerkId).Name);
        Assert.Equal(gained, perks.CollectedPerksInCore.Count);
        Assert.Equal(expected, shown);
        Assert.Equal(slots, page.uiPerks.Length);
    }
}
