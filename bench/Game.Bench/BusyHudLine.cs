using System.Diagnostics;
using _Wickerby.Scripts.Boot;
using _Wickerby.Scripts.Core.Enemy;
using _Wickerby.Scripts.Core.Perks;
using _Wickerby.Scripts.Core.Player;
using _Wickerby.Scripts.UI.Core;
using Engine.Injection;
using Engine.Rendering;
using Engine.Runtime;
using Engine.UI;
using Game.UI.Run;

/// <summary>
/// The busy room's HUD line: with a perk banner on screen and the reload circle filling, every frame changes the
/// hero's bar and each monster's bar and punches the ammo counter; the HUD's own share of the frame (those calls
/// and drawing the run scene's screen canvases) is timed and its bytes counted apart (goal 0 B); the whole frame's
/// bytes outside the physics step with the HUD this busy are printed beside them (the frame's goal is the main line's).
/// </summary>
internal static class BusyHudLine
{
    // Inside the banner's 2.5 s on screen, after its 0.2 s slide in.
    private const int SlideInFrames = 15;
    private const int Frames = 120;
    private const int Warmup = 120;

    public static bool Measure(Runtime runtime, CountingPhysics physics, MonsterActorFacade[] monsters, Action keepFlying, IRenderer renderer, Func<string, bool, string, bool> goal)
    {
        var scene = runtime.Scenes.GetScene(SceneNames.Core)!;
        var container = (DiContainer)scene.Context!;
        var hero = container.Resolve<PlayerView>().Controller;
        var bars = monsters.Select(m => m.healthbar!).Append(hero.healthbar!).ToArray();
        var ammo = container.Resolve<UIAmmo>();
        var circle = container.Resolve<UIRadialProgress>();
        var banner = scene.FindAll<UITopNotification>().Single();
        var canvases = scene.FindAll<Canvas>().Where(c => c.isRootCanvas).ToArray();
        var hudRenderer = new NullRenderer();
        long hudTicks = 0, hudBytes = 0;

        void Frame(int i, bool measured)
        {
            keepFlying();
            var bytes = GC.GetAllocatedBytesForCurrentThread();
            var start = Stopwatch.GetTimestamp();
            for (var b = 0; b < bars.Length; b++)
                bars[b].OnHpChanged(100f - (i % 50), 100f - ((i + 1) % 50), 100f);
            ammo.Refresh();
            for (var c = 0; c < canvases.Length; c++)
                canvases[c].DrawScreen(hudRenderer);
            if (measured)
            {
                hudTicks += Stopwatch.GetTimestamp() - start;
                hudBytes += GC.GetAllocatedBytesForCurrentThread() - bytes;
            }

            runtime.Step(RunBench.Dt);
            runtime.Draw(renderer);
        }

        circle.InitReload(1_000f);
        for (var i = 0; i < Warmup; i++)
            Frame(i, false);
        var perk = container.Resolve<PerkManager>().Perks.StartingPerks.FirstOrDefault()?.PerkId;
        banner.OnPerkGet(new PerkEventManager.PerkInfo { perkId = perk, perkRewardLocation = PerkRewardLocation.PerkLevelUp });
        for (var i = 0; i < SlideInFrames; i++)
            Frame(i, false);

        GC.Collect();
        GC.WaitForPendingFinalizers();
        physics.Bytes = 0;
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < Frames; i++)
            Frame(i, true);
        var outside = GC.GetAllocatedBytesForCurrentThread() - before - physics.Bytes;
        var shown = banner.Showing is not null;
        var micros = hudTicks * 1_000_000.0 / Stopwatch.Frequency / Frames;
        return goal(
            $"HUD per frame ({bars.Length} bars, ammo, reload circle, {(shown ? "a banner showing" : "NO banner")}): {micros:0.0} us, {(double)hudBytes / Frames:0.##} B own (the whole frame with the HUD busy: {(double)outside / Frames:0.##} B outside the physics step, judged above)",
            hudBytes == 0 && shown,
            "0 B own, a banner showing");
    }
}
