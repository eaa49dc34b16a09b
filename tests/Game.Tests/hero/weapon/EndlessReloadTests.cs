using _Wickerby.Scripts.Core.Perks;
using _Wickerby.Scripts.Core.Player;
using Engine.Diagnostics;
using Game.Tests.Support;

namespace Game.Tests.hero.weapon;

/// <summary>A perk that would take the reload speed to 0 or below (refused in content) leaves the last positive speed in play.</summary>
public class EndlessReloadTests
{
    [Fact]
    public void A_gained_perk_that_would_stop_reloads_keeps_the_last_reload_time_and_says_why()
    {
        using var room = new HeroRoom();
        var before = room.Pmc.GetReloadDuration();
        Assert.True(before > 0f && float.IsFinite(before));
        var stop = new ReloadSpeedModifierPerkProvider { name = "endless-reload" };
        stop.perk.value = -1f;
        PerkGrants.Grant(room, stop);
        Assert.Equal(before, room.Pmc.GetReloadDuration());
        Assert.Contains(room.H.Runtime.Log.Lines, l => l.Level == LogLevel.Error && l.Text.StartsWith(PlayerMovementController.NoReloadSpeedLogLine, StringComparison.Ordinal));
    }
}
