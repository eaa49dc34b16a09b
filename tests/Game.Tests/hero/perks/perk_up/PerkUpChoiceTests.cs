using _Wickerby.Scripts.Boot;
using _Wickerby.Scripts.Core;
using _Wickerby.Scripts.Core.Enemy;
using _Wickerby.Scripts.Core.Perks;
using _Wickerby.Scripts.Meta.Managers;
using Game.Tests.Support;

namespace Game.Tests.hero.perks.perk_up;

/// <summary>
/// The room test's room played as the run's second room, a perk room: its last kill brings the choice of
/// three perks from the fixture's level-up table. The cards stay shut until the intro's ready signal, a tap
/// grants the card's perk (its text first, then the perk's listeners, then the camera cut) and the hero
/// gets its input back only at the outro's end.
/// </summary>
public class PerkUpChoiceTests
{
    // A run record with one room cleared: the room test's room is the run's second.
    private static HeroRoom PerkRoom() => new(beforeTheRun: game =>
    {
        var data = game.Contexts.Container.Resolve<IPlayerDataService>();
        data.InitCoreCampaign("world1");
        data.IncrementCoreRoomsCompleted();
    });

    private static PlayerPerkUpController Controller(HeroRoom room) =>
        room.H.Runtime.Scenes.GetScene(SceneNames.Core)!.FindAll<PlayerPerkUpController>().Single();

    private static void KillEveryWave(HeroRoom room)
    {
        var registry = room.Container.Resolve<MonsterRegistry>();
        room.Until("every wave is killed and the room clears", () =>
        {
            foreach (var m in registry.Items.OfType<MonsterActorFacade>().Where(m => m.isEntryComplete).ToList())
                MonsterShots.Shoot(m);
            return room.Room.HasStartedEndOfLevel;
        }, 1800);
    }

    [Fact]
    public void The_last_kill_of_a_perk_room_offers_three_families_and_a_tap_grants_one_before_the_camera_cut_and_input_returns_at_the_outros_end()
    {
        using var room = PerkRoom();
        var perkUp = Controller(room);
        var perks = room.Container.Resolve<PerkManager>();
        var camera = room.Container.Resolve<LevelCameraController>();
        var order = new List<string>();
        room.Container.Resolve<DamageTextManager>().onPlayerAcquiredPerk += s => order.Add("text " + s?.Name);
        room.Container.Resolve<PerkEventManager>().RegisterPerkGetListener(info => order.Add("gained " + info.perkId?.name + " camera " + camera.LiveCamera));
        Assert.Equal(2, room.Container.Resolve<_Wickerby.Scripts.Core.LevelLoot.LootDropManager>().GetCurrentRoomNumber());

        KillEveryWave(room);
        room.Until("the cards are shown", () => perkUp.canvas.ActiveSelf, 120);
        Assert.False(room.View.IsPlayerInputEnabled());
        Assert.Equal(3, perkUp.Offer.Select(d => d!.PerkId).Distinct().Count());
        Assert.All(perkUp.perkButtons, b => Assert.False(b.interactable));

        // A press before the ready signal does nothing.
        perkUp.perkButtons[0].onClick.Invoke();
        room.Until("the cards open at the intro's ready signal", () => perkUp.perkButtons[0].interactable, 120);
        Assert.True(perkUp.perkChoiceReady);
        Assert.Empty(order);

        var chosen = perkUp.Offer[1]!.PerkId;
        room.H.Click(perkUp.perkButtons[1]);
        Assert.True(perks.HasPerk(chosen));
        Assert.False(perkUp.canvas.ActiveSelf);
        Assert.Contains(room.H.Runtime.Log.Lines, l => l.Text == PlayerPerkUpController.ChoseMessage + "1");
        var name = room.Container.Resolve<UIPerkSettingLibrary>().Get(chosen)!.Name;
        Assert.Equal(["text " + name, "gained " + chosen.name + " camera " + LevelCameraController.ActionCam], order);
        room.Until("a frame later the camera cuts to the end of the room", () => camera.LiveCamera == LevelCameraController.EndOfLevelCam, 2);

        // A second press changes nothing; the hero waits for the outro's end.
        perkUp.OnPerkClicked(0);
        perkUp.perkButtons[0].onClick.Invoke();
        Assert.Equal(2, order.Count);
        Assert.False(room.View.IsPlayerInputEnabled());
        room.Until("the outro ends", () => perkUp.OutroIsComplete, 120);
        Assert.True(room.View.IsPlayerInputEnabled());
    }

    [Fact]
    public void Taking_a_familys_perks_moves_it_on_and_an_offer_short_of_three_shows_shut_empty_cards()
    {
        using var room = PerkRoom();
        var perkUp = Controller(room);
        var table = perkUp.Table!;
        var piercing = room.H.Game.Content.Set.Get<_Wickerby.Data.Id.PerkId>("run/piercing-shot");

        // The chain family "piercing, shock, plasma" moves on each time its head is taken.
        var taken = new List<string>();
        for (var i = 0; i < 3; i++)
        {
            var head = table.Heads.First();
            taken.Add(head.PerkId.name);
            table.ConsumeIfRequired(head);
        }

        Assert.Equal(["run/piercing-shot", "run/shock-shot", "run/plasma-lance"], taken);
        Assert.DoesNotContain(table.Heads, d => d.PerkId == piercing);
        while (table.Heads.FirstOrDefault(d => d.isConsumable) is { } next)
            table.ConsumeIfRequired(next);
        foreach (var head in table.Heads.ToList())
            head.weight = 0f;

        // Only the non-consumable family is left: the offer shows it and two shut, empty cards.
        KillEveryWave(room);
        room.Until("the cards open", () => perkUp.perkButtons[0].interactable, 240);
        Assert.Equal("damage-up", perkUp.Offer[0]!.PerkId.name);
        Assert.Null(perkUp.Offer[1]);
        Assert.False(perkUp.perkButtons[1].interactable);
        Assert.Equal("", perkUp.perkNamesText[2].text);
    }

    [Fact]
    public void With_nothing_left_to_offer_no_perk_is_granted_and_the_hero_plays_on()
    {
        using var room = PerkRoom();
        var perkUp = Controller(room);
        var gained = 0;
        room.Container.Resolve<PerkEventManager>().RegisterPerkGetListener(_ => gained++);
        foreach (var head in perkUp.Table!.Heads.ToList())
        {
            head.hasRequirement = true;
            head.perkRequirementCheck = new() { checkMode = _Wickerby.Scripts.Core.Player.CheckMode.HaveAtleastOne, perkIds = [] };
        }

        KillEveryWave(room);
        room.Until("the exit door opens", () => room.Room.ExitDoor?.IsOpen == true, 300);
        Assert.True(room.View.IsPlayerInputEnabled());
        Assert.False(perkUp.canvas.ActiveSelf);
        Assert.Equal(0, gained);
    }
}
