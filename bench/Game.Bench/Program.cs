using System.Diagnostics;
using _Wickerby.Scripts.Boot;
using _Wickerby.Scripts.Content;
using _Wickerby.Scripts.Installer;
using _Wickerby.Scripts.Meta.Data;
using _Wickerby.Scripts.Meta.Data.Currency;
using _Wickerby.Scripts.Meta.Managers;
using Engine.Injection;
using Engine.Runtime;
using Engine.Storage;

// Game benchmarks, run in Release: dotnet run -c Release --project bench/Game.Bench [-- run|pools|world|monsters|busy|perception|movement|combat|hero|abilities|hits|flash|monster-bullets|loot]
// (no argument: the meta scene). Each prints time and bytes; exit code 1 when a case that must not allocate did.
if (args.Length > 0 && args[0] is "run" or "pools" or "world" or "monsters" or "busy" or "perception" or "movement")
    return RunBench.Run(args[0]);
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

// "New Meta" benchmark: a returning player is routed to the meta scene and its screens, energy is below its cap
// so the wallet's regeneration and the bar's countdown work every frame, and the clock moves 1/60 s a frame (no unit is earned inside the window).
// Prints the time per frame (median and 99th percentile) and the bytes allocated per steady-state frame.
// "-- dots" instead recounts the meta dots over a large stored state (see MetaDotsBench).
if (args is ["dots"])
    return MetaDotsBench.Run();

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

var runtime = new Runtime(clock) { Preferences = store };
var game = OstrandGame.Start(runtime, new GameOptions { DataDirectory = data, ContentRoot = GameContent.FindRoot(), Seed = 1 });
for (var i = 0; i < 10_000 && runtime.Scenes.ActiveSceneName != SceneNames.Meta; i++)
{
    Thread.Sleep(1);
    Step();
}

if (runtime.Scenes.ActiveSceneName != SceneNames.Meta)
{
    Console.WriteLine($"the boot did not reach the meta scene (stuck in {runtime.Scenes.ActiveSceneName})");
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
Console.WriteLine($"bytes allocated per frame: {(double)allocated / MeasuredFrames:0.##}");
Directory.Delete(data, recursive: true);
return allocated == 0 ? 0 : 1;

void Step()
{
    clock.Advance(TimeSpan.FromSeconds(dt));
    runtime.Step(dt);
}
