/*
 * Checks what the container and the scene hold once a hero has been composed, with no play beyond
 * the start. Three tests open the room test, whose hero gets a fixed list of starting perks. The
 * last starts the tutorial run through the game harness instead, where that list is empty, so its
 * jump counts form the contrast to the first test.
 */
using _Wickerby.Scripts.Boot;
using _Wickerby.Scripts.Core;
using _Wickerby.Scripts.Core.Player;
using _Wickerby.Data.Id;
using _Wickerby.Scripts.Meta.Managers;
using Engine.Injection;
using Game.Tests.Support;

namespace Game.Tests.hero.composition;

public class PlayerInstallerTests
{
    [Fact]
    public void The_room_test_s_hero_is_named_after_its_configuration_and_starts_with_the_test_s_perks()
    {
        using var room = new HeroRoom();
        Assert.Equal("Player gus", room.View.SceneObject.Name);
        var perks = room.Container.Resolve<PerkId[]>(HeroPerksInstaller.StartingPerksId);
        Assert.Equal(["run/air-jump", "run/wall-jump", "run/chain-shot"], perks.Select(p => p.name));
        // These counts come from the starting perks: the same two members are 0 in the tutorial
        // run, which has none.
        Assert.Equal(1, room.Pmc.maxInAirJumpCount);
        Assert.Equal(2, room.Pmc.MaxWallJumpCount);
        SingleService.AssertBehindEveryContract(room.Container, room.View);
        SingleService.AssertBehindEveryContract(room.Container, room.Pmc);
        Assert.NotNull(room.Container.Resolve<IWalletService>());
    }

    [Fact]
    public void The_hero_s_bullets_and_every_hit_effect_of_the_gun_sit_in_their_own_pool_groups()
    {
        using var room = new HeroRoom();
        var scene = room.H.Runtime.Scenes.ActiveScene!;
        // Direct children are counted, so changing the pool's size or parenting anything else to
        // the group breaks this number.
        Assert.Equal(30, scene.Find("Pool Player Bullets")!.Transform.ChildCount);
        // Level and character impacts (30 each), shock centres and shock arcs (10 each).
        Assert.Equal(80, scene.Find("Pool Bullet Hit FX")!.Transform.ChildCount);
    }

    [Fact]
    public void The_run_s_signal_bus_comes_with_the_hero_and_carries_the_room_start_signal()
    {
        using var room = new HeroRoom();
        var bus = room.Container.Resolve<SignalBus>();
        Assert.True(bus.IsDeclared<CoreSignals.Level.OnLevelStarted>());
        Assert.Equal(room.Room.PlayerSpawnLocation!.Position.X, room.X, 3);
    }

    [Fact]
    public void The_tutorial_run_has_no_starting_perks_and_gus_starts_with_his_own_hit_points()
    {
        using var h = new GameHarness();
        RunStart.StartAccepted(h);
        // There is no room wrapper here, so the container is taken from the core scene's context,
        // which exists only after the run has been started above.
        var container = (DiContainer)h.Runtime.Scenes.GetScene(SceneNames.Core)!.Context!;
        // The array has to be bound even without perks: an empty one is expected, not a failed
        // resolve.
        Assert.Empty(container.Resolve<PerkId[]>(HeroPerksInstaller.StartingPerksId));
        var hero = container.Resolve<PlayerMovementController>();
        Assert.Equal(0, hero.maxInAirJumpCount);
        Assert.Equal(0, hero.MaxWallJumpCount);
        Assert.Equal(100f, hero.hp);
    }
}
