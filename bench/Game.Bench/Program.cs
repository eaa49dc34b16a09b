using System.Diagnostics;
using _Wickerby.Scripts.Boot;
using _Wickerby.Scripts.Content;
using _Wickerby.Scripts.Installer;
using _Wickerby.Scripts.Meta.Data;
using _Wickerby.Scripts.Meta.Data.Currency;
using _Wickerby.Scripts.Meta.Managers;
using Engine.Rendering;
using Engine.Injection;
using Engine.Runtime;
using Engine.Storage;

// Game benchmarks, run in Release: dotnet run -c Release --project bench/Game.Bench [-- run|pools|world|monsters|busy|perception|movement|combat|hero|abilities|hits|flash|monster-bullets|analytics|loot|helpers|whole-run|proofs|sweep]
// (no argument: the meta scene). Each prints time and bytes; exit code 1 when a case that must not allocate did.
if (args.Length > 0 && args[0] is "run" or "pools" or "world" or "monsters" or "perception" or "movement")
    return RunBench.Run(args[0]);
if (args.Length > 0 && args[0] == "whole-run")
    return WholeRunBench.Run(args);
if (args.Length > 0 && args[0] == "proofs")
    return ProofsCommand.Run(args);
if (args.Length > 0 && args[0] == "sweep")
    return SweepCommand.Run(args);
if (args is ["busy"])
    return BusyRoomBench.Run();
if (args is ["combat"])
    return CombatBench.Run();
if (args is ["hero"])
    return HeroBench.Run();
if (args is ["abilities"])
    return PerkAbilityBench.Run();
if (args is ["hits"])
    return HitsBench.Run();
if (args is ["flash"])
    return FlashBench.Run();
if (args is ["loot"])
    return LootBench.Run();
if (args is ["monster-bullets"])
    return MonsterBulletBench.Run();
if (args is ["analytics"])
    return AnalyticsBench.Run();
if (args is ["helpers"])
    return HelperBench.Run();

// "New Meta" benchmark: a returning player is routed to the meta scene and its screens, energy is below its cap
// so the wallet's regeneration and the bar's countdown work every frame, and the clock moves 1/60 s a frame (no unit is earned inside the window).
// Every frame is drawn (to a renderer that keeps nothing), so the finished main page's drawing counts.
// Prints the time per frame (median and 99th percentile), the bytes allocated per steady-state frame (goal 0), and
// the time from the game's start (content load, boot) to the first frame in which a press reaches the play
// button (goal 2 s, judged in Release only); exits 1 when a goal is missed.
// "-- dots" instead recounts the meta dots over a large stored state (see MetaDotsBench).
if (args is ["dots"])
    return MetaDotsBench.Run();

// "-- daily-quests" plays the meta scene with the daily quests page shown (see DailyQuestsPageBench).
if (args is ["daily-quests"])
    return DailyQuestsPageBench.Run();

const int WarmupFrames = 3_000;
const int MeasuredFrames = 6_000;
const float dt = 1f / 60f;

var clock = new ManualClock(new DateTime(2026, 3, 14, 9, 30, 0), TimeSpan.FromHours(1));
var store = new MemoryPreferenceStore();
var state = new RawGameState { hasAcceptedTermsOfUse = true, selectedCharacterId = "Gus" };
state.claimedMilestoneIds.Add("milestone_tutorial_complete");
state.characters.Add(new RawCharacter("Gus", 0));
state.items.Add(new RawItem("w2", 1, 0));
state.equippedWeaponIndex = 0;

// Below its cap from the start, so the wallet bar's countdown is shown and runs.
state.walletEntries.Add(new RawWalletEntry("energy", 20, null));
RawGameState.Save(store, state);
var data = Path.Combine(Path.GetTempPath(), "ostrand-bench-" + Guid.NewGuid().ToString("N"));
Directory.CreateDirectory(data);

var renderer = new NullRenderer();
var startedAt = Stopwatch.GetTimestamp();
var runtime = new Runtime(clock) { Preferences = store };
var game = OstrandGame.Start(runtime, new GameOptions { DataDirectory = data, ContentRoot = GameContent.FindRoot(), Seed = 1 });
for (var i = 0; i < 10_000 && !PlayCanBePressed(); i++)
{
    if (runtime.Scenes.ActiveSceneName != SceneNames.Meta)
        Thread.Sleep(1);
    Step();
}

var toFirstPress = Stopwatch.GetElapsedTime(startedAt).TotalSeconds;
if (!PlayCanBePressed())
{
    Console.WriteLine($"the play button never took a press (stuck in {runtime.Scenes.ActiveSceneName})");
    return 2;
}

var container = (DiContainer)runtime.Scenes.ActiveScene!.Context!;
var wallet = container.Resolve<IWalletService>();
var energy = game.Content.Set.Get<_Wickerby.Data.Id.CurrencyId>("energy");

for (var i = 0; i < WarmupFrames; i++)
    Step();
GC.Collect();
GC.WaitForPendingFinalizers();
var times = new long[MeasuredFrames];
var balance = wallet.GetCurrencyBalance(energy);
var before = GC.GetAllocatedBytesForCurrentThread();
for (var i = 0; i < MeasuredFrames; i++)
{
    var start = Stopwatch.GetTimestamp();
    Step();
    times[i] = Stopwatch.GetTimestamp() - start;
}

var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
Array.Sort(times);
double Micro(long ticks) => ticks * 1_000_000.0 / Stopwatch.Frequency;
Console.WriteLine($"New Meta: {MeasuredFrames} frames, wallet ticking (energy {balance} of 30, unchanged: {wallet.GetCurrencyBalance(energy) == balance})");
Console.WriteLine($"time per frame: median {Micro(times[MeasuredFrames / 2]):0.0} us, p99 {Micro(times[MeasuredFrames * 99 / 100]):0.0} us");
var steady = allocated == 0;
Console.WriteLine($"bytes allocated per frame: {(double)allocated / MeasuredFrames:0.##} (goal 0: {(steady ? "met" : "NOT MET")})");
#if DEBUG
const bool judgeStart = false;
#else
const bool judgeStart = true;
#endif
var quick = toFirstPress <= 2.0;
Console.WriteLine($"start to the first press on play: {toFirstPress:0.000} s (goal 2 s in Release: {(judgeStart ? quick ? "met" : "NOT MET" : "not judged in a Debug build")})");
Directory.Delete(data, recursive: true);
return steady && (quick || !judgeStart) ? 0 : 1;

void Step()
{
    clock.Advance(TimeSpan.FromSeconds(dt));
    runtime.Step(dt);
    runtime.Draw(renderer);
}

// A press at the play button's centre would reach it: the meta frame takes input and the first hit there is the button.
bool PlayCanBePressed()
{
    if (runtime.Scenes.ActiveSceneName != SceneNames.Meta || runtime.Scenes.ActiveScene is not { } scene)
        return false;
    if (scene.FindAll<_Wickerby.Scripts.Meta.UI.UIFormMeta>().FirstOrDefault() is not { InputBlocker: { Enabled: false } })
        return false;
    var play = scene.FindAll<Engine.UI.Button>().FirstOrDefault(b => b.Name == Game.UI.Meta.MetaScreens.PlayButtonName);
    if (play is null)
        return false;
    var hit = Engine.UI.EventSystem.Find(runtime)?.RaycastFirst(play.rectTransform.GetScreenRect().Center);
    return hit is { } h && h.sceneObject.GetComponentInParent<Engine.UI.Button>() == play;
}
