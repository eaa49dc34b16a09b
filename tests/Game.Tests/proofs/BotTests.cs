/*
 * Checks the bot that plays for the other proofs, on fixture content and with fixed seeds. Each
 * test lets it play until a condition holds or a limit runs out, then looks at the result, its
 * presses or its input log.
 */
using _Wickerby.Scripts.Boot;
using _Wickerby.Scripts.Services.Ads;
using Game.UI.Services;

namespace Game.Tests.proofs;

/// <summary>The bot's own few checks: it walks out of a room without monsters, picks a perk and closes the simulated advertisement.</summary>
public class BotTests
{
    [Fact]
    public void The_bot_walks_to_the_exit_of_a_room_without_monsters()
    {
        var result = TemplateSweep.Play(FixtureContent.Root, "test/blocks", seed: 3, hero: "gus");
        // The failure text is passed as the assertion's message, so a stuck bot reports where it
        // stopped.
        Assert.True(result.Ended, result.Failure);
    }

    [Fact]
    public void The_bot_picks_a_perk_and_logs_its_keys_and_presses()
    {
        using var h = new GameHarness();
        RunPresets.Write(h.Store, FixtureContent.Load(), 0, "Gus");
        h.Launch();
        var bot = new Bot(h, seed: 4) { Screens = { Play = true } };
        bot.PlayUntil("the bot picks a perk", () => bot.Presses.Any(p => p.Button.StartsWith(Game.UI.Run.PerkUpScreen.ButtonName, StringComparison.Ordinal)), 20_000);
        // Taken while the perk screen is open; the wait below then watches this same canvas until
        // it is inactive.
        var screen = h.Runtime.Scenes.GetScene(SceneNames.Core)!.FindAll<_Wickerby.Scripts.Core.Perks.PlayerPerkUpController>(true).Single().canvas;
        bot.PlayUntil("the perk screen closes", () => !screen.ActiveInHierarchy, 600);
        // Closed before its steps are read and compared below.
        bot.Log.Close();
        Assert.Contains(bot.Log.Steps, s => s.Kind == Engine.Input.ScriptedStepKind.HoldKey);
        Assert.Contains(bot.Log.Steps, s => s.Kind == Engine.Input.ScriptedStepKind.PressPointer);

        // Written as an input file, the log reads back step for step.
        Assert.Equal(bot.Log.Steps, Engine.Input.ScriptedInputFile.Parse(bot.Log.ToJson(), "bot log").Steps);
    }

    [Fact]
    public void The_bot_closes_the_simulated_advertisement()
    {
        using var h = new GameHarness();
        RunPresets.Write(h.Store, FixtureContent.Load(), 0, "Gus");
        h.Launch();
        var bot = new Bot(h, seed: 5);
        bot.PlayUntil("the meta game is shown", () => h.InScene(SceneNames.Meta), 600);
        var network = h.Boot<SimulatedAdNetwork>();
        // The advertisement is asked for only once the network has it ready.
        bot.PlayUntil("the advertisement has loaded", () => network.IsReady(AdPlacements.GetMoreEnergy), 900);
        // Null means the callback has not come yet, so the wait below can tell "still open" from
        // "closed without reward", which is false.
        bool? rewarded = null;
        h.Boot<AdNetworkService>().ShowGetEnergyAd(r => rewarded = r);
        bot.PlayUntil("the advertisement is closed", () => rewarded is not null, 60 * 60);
        Assert.Contains(bot.Presses, p => p.Button == UIAdOverlay.CloseButtonName);
        // The press on the close button is not enough: the callback must also have granted the
        // reward.
        Assert.True(rewarded);
    }
}
