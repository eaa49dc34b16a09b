using _Wickerby.Scripts.Boot;
using _Wickerby.Scripts.Content;
using _Wickerby.Scripts.Meta.Campaigns;
using _Wickerby.Scripts.Meta.UI;
using Game.UI.Meta;
using Engine.Injection;
using Engine.Input;

namespace Game.Harness;

/// <summary>
/// Whole runs played by the bot through the whole program, and their replays. A preset run starts from the
/// stored state <see cref="RunPresets"/> writes, presses through the meta game's claim chain to the play button,
/// plays every room, and ends back in the meta game by winning or by the defeat. A fresh run starts from an empty
/// data folder: terms, the tutorial run (launched again while lost), world one (launched by the won tutorial), the
/// meta game, its claim chain and the start of the campaign selected then.
/// </summary>
public static class WholeRun
{
    /// <summary>A whole run's bound: thirty rooms at three simulated minutes each, and the screens between.</summary>
    public const int MaxFrames = (30 * TemplateSweep.MaxFrames) + 36_000;

    /// <summary>Plays campaign <paramref name="campaign"/> (its index) with the hero; the harness is left in the meta game afterwards.</summary>
    public static RunOutcome FromPreset(GameHarness h, int campaign, string hero, int seed)
    {
        var content = GameContent.Load(h.ContentRoot);
        RunPresets.Write(h.Store, content, campaign, hero);
        h.Seed = seed;
        h.Launch();
        var bot = new Bot(h, seed) { Screens = { Play = true } };
        var ends = new RoomEnds(h);
        var name = $"{RunPresets.Campaigns(content)[campaign]} with {hero}, seed {seed}";
        Play(bot, ends, "the run scene is built", () => h.Runtime.Scenes.GetScene(SceneNames.Core) is not null, 3_000);
        Play(bot, ends, "the run ends back in the meta game", () => h.InScene(SceneNames.Meta), MaxFrames);
        PressClaimChain(bot, ends);
        bot.Log.Close();
        return new RunOutcome(name, seed, ends.MostCompleted >= CampaignManager.RoomsPerCampaign, ends.MostCompleted, h.Sim.Frame, ends.Hashes, ends.Rooms, bot.Log);
    }

    /// <summary>From an empty data folder to the run scene of the campaign the meta game starts; the harness is left there.</summary>
    public static RunOutcome FromFreshFolder(GameHarness h, int seed)
    {
        h.Seed = seed;
        h.Launch();
        var bot = new Bot(h, seed);
        var ends = new RoomEnds(h);
        Play(bot, ends, "the terms scene is shown", () => h.InScene(SceneNames.TermsOfUse), 600);
        Play(bot, ends, "the tutorial run is built", () => h.Runtime.Scenes.GetScene(SceneNames.Core) is not null, 3_000);
        Play(bot, ends, "the tutorial run and world one end in the meta game", () => h.InScene(SceneNames.Meta), 2 * MaxFrames);
        PressClaimChain(bot, ends);
        bot.Screens.Play = true;
        Play(bot, ends, "the campaign's run is built", () => h.Runtime.Scenes.GetScene(SceneNames.Core) is not null, 6_000);
        bot.Log.Close();
        return new RunOutcome($"fresh folder, seed {seed}", seed, ends.MostCompleted >= CampaignManager.RoomsPerCampaign, ends.MostCompleted, h.Sim.Frame, ends.Hashes, ends.Rooms, bot.Log);
    }

    /// <summary>
    /// Replays a preset run's log through scripted input (no bot) on a fresh harness and the same preset and
    /// seed, for as many frames as the run took; returns the hashes at each room's end.
    /// </summary>
    /// <param name="atRoomEnd">Called after each room's end is hashed, with the rooms completed (a save and reload there).</param>
    public static List<StateHash> Replay(string contentRoot, int campaign, string hero, int seed, ScriptedInput script, int frames, Action<GameHarness, int>? atRoomEnd = null)
    {
        using var h = new GameHarness { ContentRoot = contentRoot, Seed = seed };
        RunPresets.Write(h.Store, GameContent.Load(contentRoot), campaign, hero);
        h.Launch();
        h.Runtime.InputSource = script;
        var ends = new RoomEnds(h);
        for (var i = 0; i < frames; i++)
        {
            h.Step();
            var before = ends.Hashes.Count;
            ends.AfterFrame();
            if (ends.Hashes.Count > before)
                atRoomEnd?.Invoke(h, ends.Hashes[^1].Room);
        }

        return ends.Hashes;
    }

    /// <summary>The first room whose hashes differ and its first differing component, or null when the lists agree.</summary>
    public static string? FirstMismatch(IReadOnlyList<StateHash> expected, IReadOnlyList<StateHash> actual)
    {
        for (var i = 0; i < Math.Min(expected.Count, actual.Count); i++)
        {
            if (expected[i].FirstDifference(actual[i]) is { } what)
                return $"room {expected[i].Room}: {what}";
        }

        return expected.Count == actual.Count ? null : $"{expected.Count} room ends against {actual.Count}";
    }

    /// <summary>
    /// Plays on in the meta game until the claim chain has been pressed through: the run's claim pressed (when
    /// offered within ten seconds), the claim screens gone, and no button of the chain offered for three seconds
    /// since. While a claim screen shows (its flourish flying, the next level page coming in) the chain is not
    /// done, however long that takes: a player waits for its next button.
    /// </summary>
    public static void PressClaimChain(Bot bot, RoomEnds ends)
    {
        string[] chain = [MetaScreens.ClaimCoreRewardsButtonName, MetaScreens.LevelUpClaimButtonName, MetaScreens.ClaimRewardsButtonName, MetaScreens.PopupOkButtonName];
        var frames = 0;
        var quiet = 0;
        Play(bot, ends, "the claim chain is pressed through", () =>
        {
            frames++;
            quiet = bot.Screens.Pressable.Any(chain.Contains) || ClaimScreenShown(bot.H) ? 0 : quiet + 1;
            var claimed = bot.Presses.Any(p => p.Button == MetaScreens.ClaimCoreRewardsButtonName) || frames > 600;
            return claimed && quiet > 180;
        }, 6_000);
    }

    private static bool ClaimScreenShown(GameHarness h) =>
        h.Runtime.Scenes.ActiveScene is { } scene
        && (scene.FindAll<UIFormClaimCoreRewards>().Any(f => f.IsVisible()) || scene.FindAll<UIFormClaimRewards>().Any(f => f.IsVisible()));

    // Every room must end: one that runs past the sweep's bound fails the run, naming the room and what holds it.
    private static void Play(Bot bot, RoomEnds ends, string what, Func<bool> done, int maxFrames) =>
        bot.PlayUntil(what, () =>
        {
            ends.AfterFrame();
            if (ends.Current.Frames > TemplateSweep.MaxFrames && bot.CurrentRoom is { } room)
            {
                var core = (DiContainer)bot.H.Runtime.Scenes.GetScene(SceneNames.Core)!.Context!;
                throw new TimeoutException($"room \"{ends.Current.Room}\" (room {bot.World?.NumberOfLevelsCompleted + 1}) did not end within {TemplateSweep.MaxFrames} frames: {RoomHold.Describe(room, core)}{Environment.NewLine}  bot: heading for {bot.Room.Heading}; {bot.Room.Seen}{Environment.NewLine}  last moves: {string.Join("; ", bot.Room.Trail)}");
            }

            return done();
        }, maxFrames);
}
