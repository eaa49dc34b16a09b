/*
 * Opens a helper screen in a staged room, pops a heal number and compares the two in one recorded
 * frame. The recorder lists texts in the order they are drawn, so a lower index means further
 * down.
 */
using _Wickerby.Scripts.Core;
using Engine.Rendering;
using Game.Tests.run.helpers;
using Game.UI.Run;

namespace Game.Tests.combat.damage_text;

/// <summary>A damage number that pops while a helper screen is open draws under the screen's cards, not over them.</summary>
public class DamageTextDrawOrderTests
{
    [Fact]
    public void A_number_shown_while_the_two_perk_card_is_open_draws_under_the_card()
    {
        using var stage = new HelperStage("health-helper");
        var screen = stage.Screen<UIHelperHealth>();
        stage.WalkIntoHelper();
        Assert.True(screen.IsOpen);
        var room = stage.Room;
        room.Container.Resolve<DamageTextManager>().OnGameActorHeal(room.Pmc, 12f);
        room.H.Sim.Step();

        var renderer = new RecordingRenderer();
        room.H.Runtime.Draw(renderer);
        var texts = renderer.OfKind(DrawKind.Text).Select(c => c.Text).ToList();
        var number = texts.IndexOf("+12");
        var card = texts.IndexOf(screen._button1.nameText.text);
        // A missing text has index -1, which would pass the comparison below, so both must be
        // found first.
        Assert.True(number >= 0 && card >= 0, string.Join(" | ", texts));
        Assert.True(number < card, $"the number is drawn at {number}, the card's name at {card}: " + string.Join(" | ", texts));
    }
}
