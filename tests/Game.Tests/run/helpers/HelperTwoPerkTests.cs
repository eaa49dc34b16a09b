/*
 * Plays the health helper's screen with its two drop tables cut down to one chosen perk each, so
 * the draw has a known result. OneFamily rewrites a table in the loaded content, which has to
 * happen in the stage's callback before the run starts. The tests then walk the hero into the
 * helper and check the cards, the granted perks and the hero's input.
 */
using _Wickerby.Scripts.Core.Perks;
using _Wickerby.Scripts.Core.Player;
using Engine.Diagnostics;
using Game.Tests.Support;
using Game.UI.Run;

namespace Game.Tests.run.helpers;

/// <summary>The two-perk helper's cards: each draws from its own table, so both may show one perk; with nothing to offer the screen does not hold the hero.</summary>
public class HelperTwoPerkTests
{
    /// <summary>
    /// Leaves the table with one family of one drop, so the card can draw only that perk, or
    /// nothing at all when it is unavailable.
    /// </summary>
    private static void OneFamily(_Wickerby.Scripts.Boot.OstrandGame game, string table, string perk, bool unavailable = false)
    {
        var settings = game.Content.Set.Get<PerkDropTableSettings>(table);
        settings.drops = [new PerkDropTableSettings.PerkFamily { PerkDrops = [new PerkDropTableSettings.PerkDrop { PerkId = game.Content.Set.Get<_Wickerby.Data.Id.PerkId>(perk) }] }];
        if (unavailable)
        {
            // The requirement asks for at least one perk out of an empty list, which no player can
            // meet, so the drop is never on offer.
            settings.drops[0].PerkDrops[0].hasRequirement = true;
            settings.drops[0].PerkDrops[0].perkRequirementCheck = new() { checkMode = CheckMode.HaveAtleastOne, perkIds = [] };
        }
    }

    [Fact]
    public void Both_cards_may_show_the_same_perk_and_the_pressed_one_is_granted_once()
    {
        using var stage = new HelperStage("health-helper", game =>
        {
            OneFamily(game, "helper-option1", "run/health");
            OneFamily(game, "helper-option2", "run/health");
        });
        var screen = stage.Screen<UIHelperHealth>();
        stage.WalkIntoHelper();
        Assert.True(screen.IsOpen);
        Assert.False(stage.Room.View.IsPlayerInputEnabled());
        Assert.Equal(["run/health", "run/health"], new[] { screen._button1, screen._button2 }.Select(b => b.CurrentDrop!.PerkId.name));
        Assert.Equal(screen._button1.nameText.text, screen._button2.nameText.text);

        stage.Room.H.Click(screen._button2.button!);
        Assert.Equal([("run/health", PerkRewardLocation.VozeHealth)], stage.Gained);
        Assert.False(screen.IsOpen);
        Assert.True(stage.Room.View.IsPlayerInputEnabled());
        // Calls the other card's handler directly, since the closed screen can't be clicked: a
        // late press must grant nothing more.
        screen._button1.OnPerkSelected();
        Assert.Single(stage.Gained);
    }

    [Fact]
    public void With_no_perk_for_either_card_the_screen_closes_at_once_and_the_helper_walks_off()
    {
        // Both tables must be emptied, as one card with a perk would be enough to give the screen
        // something to offer.
        using var stage = new HelperStage("health-helper", game =>
        {
            OneFamily(game, "helper-option1", "run/health", unavailable: true);
            OneFamily(game, "helper-option2", "defense-up", unavailable: true);
        });
        stage.WalkIntoHelper();
        var room = stage.Room;
        Assert.False(stage.Screen<UIHelperHealth>().IsOpen);
        Assert.True(room.View.IsPlayerInputEnabled());
        Assert.Contains(room.H.Runtime.Log.Lines, l => l.Level == LogLevel.Warning && l.Text == UIHelperHealth.NothingToOfferWarning);
        room.Until("the helper walks off and the room clears", () => room.Room.HasStartedEndOfLevel, 180);
        Assert.Empty(stage.Gained);
    }
}
