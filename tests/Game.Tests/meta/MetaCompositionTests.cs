/*
 * Checks how the launched meta scene is put together: its declared signals, its single services,
 * what its container refuses to hand out, and what ends with it. The tests work through MetaScene,
 * which launches the game when constructed and reads its container from the active scene. xUnit
 * makes a new instance of the class per test, so each test has its own launch.
 */
using _Wickerby.Data.Id;
using _Wickerby.Scripts.Boot;
using _Wickerby.Scripts.Meta.Characters;
using _Wickerby.Scripts.Meta.Milestones;
using _Wickerby.Scripts.Services.Analytics;
using Engine.Injection;
using Game.Tests.Support;
using Signal;

namespace Game.Tests.meta;

public sealed class MetaCompositionTests : IDisposable
{
    private readonly MetaScene meta = new();

    public void Dispose() => meta.Dispose();

    [Fact]
    public void The_meta_scene_declares_every_game_signal_and_a_signal_nobody_hears_is_dropped()
    {
        var signals = typeof(PlayCampaign).Assembly.GetTypes().Where(t => t.Namespace == typeof(PlayCampaign).Namespace && !t.IsNested).ToHashSet();
        // Guards the next check: an empty set of signals would pass it.
        Assert.Contains(typeof(DailyLoginGiftClaimed), signals);
        // The declared signals are the superset here, so extra declarations pass, but a top-level
        // type added to PlayCampaign's namespace must be declared.
        Assert.Subset(meta.Bus.DeclaredSignals.ToHashSet(), signals);
        meta.Bus.Fire(new DailyLoginGiftClaimed());
    }

    [Fact]
    public void Services_are_single_the_hero_prices_reach_only_the_hero_manager_and_the_scene_ends_them()
    {
        var c = meta.Container;
        SingleService.AssertBehindEveryContract(c, meta.Heroes);
        SingleService.AssertBehindEveryContract(c, meta.Wallet);
        Assert.Null(c.TryResolve<MetaPriceCollection>());
        Assert.Null(c.TryResolve<ItemTypeId>());
        Assert.True(meta.Heroes.HasPurchasePrice(meta.Hero("vela")));

        // Resolved before the scene changes, because meta.Container follows the active scene and
        // would afterwards be the boot scene's.
        var analytics = c.Resolve<MetaAnalyticsHelper>();
        meta.Harness.Runtime.Scenes.LoadSceneNow(SceneNames.Boot);
        Assert.True(analytics.IsDisposed);
    }

    [Fact]
    public void The_wallet_regenerates_while_the_meta_scene_runs()
    {
        meta.LaunchThroughBoot();
        var energy = meta.Currency("energy");
        meta.Wallet.SetCurrencyValue(energy, 10);
        // Taking zero leaves the balance at 10, so the recharge of 2 ends at 12.
        meta.Wallet.Subtract(new(0, energy));
        meta.Harness.Clock.Advance(TimeSpan.FromMinutes(11));
        meta.Harness.Sim.Step();
        Assert.Equal(SceneNames.Meta, meta.Harness.Runtime.Scenes.ActiveSceneName);
        Assert.Contains("CurrencyRecharge energy 2", meta.TakeSignals());
        Assert.Equal(12, meta.Wallet.GetCurrencyBalance(energy));
    }

    [Fact]
    public void Giving_a_milestone_stores_it_once_and_always_says_so()
    {
        // The scene was launched directly, not through the boot, which would already have stored
        // this milestone.
        var milestones = meta.Container.Resolve<MetaMilestoneManager>();
        var done = meta.Asset<DungeonMilestoneId>("tutorial-complete");
        Assert.True(milestones.HasMilestones([]));
        Assert.False(milestones.HasMileStone(done));

        milestones.GiveMilestone(done);
        milestones.GiveMilestone(done);

        Assert.Equal(["milestone_tutorial_complete"], meta.Stored.claimedMilestoneIds);
        Assert.True(milestones.HasMilestones([done]));
        Assert.Equal(["MilestoneAcquired milestone_tutorial_complete", "MilestoneAcquired milestone_tutorial_complete"], meta.TakeSignals());
    }
}
