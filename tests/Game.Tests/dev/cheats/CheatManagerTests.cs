/*
 * Checks the kill-all cheat and the developer buttons around it at two levels. The first two tests
 * put a CheatManager over a RoomRig's damage manager and monster registry, so a press can be
 * watched acting on the registry directly. The others launch the run scene through a GameHarness
 * with the developer switch set, then inspect or click what was built there. Those must wait until
 * the core scene exists, because the lookups and the container come from it.
 */
using _Wickerby.Scripts.Boot;
using _Wickerby.Scripts.Core;
using _Wickerby.Scripts.Core.Cheats;
using _Wickerby.Scripts.Core.Enemy;
using _Wickerby.Scripts.Core.Player;
using _Wickerby.Scripts.UI.Core;
using Engine.UI;
using Game.Tests.Support;

namespace Game.Tests.dev.cheats;

public sealed class CheatManagerTests
{
    [Fact]
    public void Kill_all_kills_the_monsters_alive_at_the_press_and_leaves_what_their_deaths_spawn()
    {
        var rig = new RoomRig();
        var room = rig.NewRoom([[rig.Melee, rig.Melee, rig.Flying]]);
        // Waiting for all three to finish their entry means the first press meets the whole wave,
        // not a part of it.
        rig.StepUntil("every monster has entered", () => rig.Live().Count == 3 && rig.Live().All(m => m.isEntryComplete));
        var cheats = new CheatManager(rig.Container.Resolve<DamageManager>(), rig.Registry);
        MonsterActorFacade? spawned = null;
        // This handler runs inside the kill-all call, at the first removal. The guard limits it to
        // one spawn, so the later deaths of the same press, and the second press, add nothing.
        rig.Registry.onItemRemoved += _ =>
        {
            // A monster that spawns another as it dies, as a summoner's brood would.
            if (spawned is not null)
                return;
            spawned = rig.Spawner.Spawn(rig.Flying)!;
            // Once added to the room, the newcomer counts towards its end: the level may not
            // finish while it lives.
            room.AddSummonedMonster(spawned);
        };

        cheats.KillAllActiveMonsters();

        Assert.NotNull(spawned);
        // The three pressed monsters are gone and the newcomer is not, so the cheat may not go on
        // to monsters registered while it is killing.
        Assert.Equal([spawned], rig.Live());
        Assert.False(room.HasStartedEndOfLevel);
        rig.Sim.Step(5);
        // The newcomer is now alive at the press, so this one takes it, and the emptied room
        // starts its end of level.
        cheats.KillAllActiveMonsters();
        Assert.Empty(rig.Live());
        Assert.True(room.HasStartedEndOfLevel);
    }

    [Fact]
    public void Kill_all_without_a_live_monster_does_nothing()
    {
        var rig = new RoomRig();
        // The room is left unstarted, so the press finds an empty registry and must not end the
        // level by itself.
        var room = rig.NewRoom([[rig.Melee]], start: false);
        new CheatManager(rig.Container.Resolve<DamageManager>(), rig.Registry).KillAllActiveMonsters();
        Assert.Empty(rig.Live());
        Assert.False(room.HasStartedEndOfLevel);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_run_shows_the_cheat_buttons_and_target_names_only_with_the_developer_switch(bool dev)
    {
        using var h = new GameHarness { Dev = dev };
        h.Launch(startScene: NullCoreLauncher.SceneName);
        h.RunUntil("the run scene is built", () => h.Runtime.Scenes.GetScene(SceneNames.Core) is not null, 10);
        var core = h.Runtime.Scenes.GetScene(SceneNames.Core)!;

        Assert.Equal(dev, core.Find(DeveloperRunButtons.CanvasName) is not null);
        // Inactive objects are searched too, so without the switch a merely hidden button would
        // still be found and fail the test.
        Assert.Equal(dev, core.FindAll<UIKillAllButton>(includeInactive: true).Count == 1);
        Assert.Equal(dev, core.FindAll<UICrosshair>(includeInactive: true).Single().showTargetName);
        var hero = core.FindAll<PlayerView>().Single().Controller;
        // The hero must hold the container's own instance, not a second manager.
        Assert.Same(((Engine.Injection.DiContainer)core.Context!).Resolve<CheatManager>(), hero.Cheats);
    }

    [Fact]
    public void The_kill_all_button_clears_the_room_test_and_the_time_scale_buttons_set_the_time_scale()
    {
        using var h = new GameHarness { Dev = true };
        h.Launch(startScene: NullCoreLauncher.SceneName);
        h.RunUntil("the run scene is built", () => h.Runtime.Scenes.GetScene(SceneNames.Core) is not null, 10);
        var core = h.Runtime.Scenes.GetScene(SceneNames.Core)!;
        var registry = ((Engine.Injection.DiContainer)core.Context!).Resolve<MonsterRegistry>();
        h.RunUntil("monsters have entered the room", () => registry.Items.OfType<MonsterActorFacade>().Count(m => m.isEntryComplete) >= 2, 900);
        // A copy is needed because the registry shrinks as they die. Checking only these monsters
        // leaves room for later ones to appear.
        var alive = registry.Items.ToList();

        h.Click(Button(core, DeveloperRunButtons.KillAllButtonName));

        Assert.All(alive, m => Assert.DoesNotContain(m, registry.Items));
        h.Click(Button(core, DeveloperRunButtons.TimeScaleButtonName(0.5f)));
        Assert.Equal(0.5f, h.Runtime.Time.TimeScale);
        h.Click(Button(core, DeveloperRunButtons.TimeScaleButtonName(1f)));
        Assert.Equal(1f, h.Runtime.Time.TimeScale);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 720)]
    public void The_cheat_buttons_pass_the_layout_check_beside_the_pause_button(int width, int height)
    {
        using var h = new GameHarness { Dev = true };
        h.Launch(startScene: NullCoreLauncher.SceneName);
        // The renderer is swapped before the run scene is built, so its canvases are laid out at
        // this size.
        h.Sim.Renderer = new Engine.Rendering.NullRenderer(width, height);
        h.RunUntil("the run scene is built", () => h.Runtime.Scenes.GetScene(SceneNames.Core) is not null, 10);
        h.Sim.Step(60);
        // The rest of the HUD has its own layout tests (the perk banner waits above the screen here).
        Assert.DoesNotContain(LayoutCheck.Problems(h.Runtime, h.Sim.Renderer), p => p.Contains(DeveloperRunButtons.CanvasName, StringComparison.Ordinal));
        // With no buttons at all the check above would pass for nothing, so their presence is
        // asserted separately.
        Assert.NotEmpty(h.Runtime.Scenes.GetScene(SceneNames.Core)!.FindAll<UITimeScaleButton>());
    }

    private static Button Button(Engine.Runtime.Scenes.Scene scene, string name) =>
        scene.FindAll<Button>().Single(b => b.Name == name);
}
