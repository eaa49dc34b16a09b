/*
 * Checks jump-thrown grenades from the press to the explosion, with a fresh HeroRoom for each
 * case. Gaining a perk through the PerkManager opens or shuts the launchers, a jump start makes
 * the open ones throw, and the SpecialBulletRegistry tells the tests of each grenade added. The
 * tests about a grenade's end go round the launchers: they spawn one through the
 * SpecialBulletSpawner, call Init with a fire point, and then read its disposal and the area
 * effects left in the Core scene.
 */
using System.Numerics;
using _Wickerby.Data.Id;
using _Wickerby.Scripts.Boot;
using _Wickerby.Scripts.Core.DeathAreaOfEffect;
using _Wickerby.Scripts.Core.Enemy;
using _Wickerby.Scripts.Core.Perks;
using _Wickerby.Scripts.Core.Player;
using Engine.Input;
using Game.Tests.Support;

namespace Game.Tests.hero.perk_abilities;

/// <summary>
/// The hero's jump-thrown grenades in the room test: one per open fire point at every jump start (ground
/// and air), the launchers' perk gates, and a grenade's end in its explosion's area effects.
/// </summary>
public class JumpThrowTests
{
    private static PerkId Perk(HeroRoom room, string name) => room.H.Game.Content.Set.Get<PerkId>(name);

    /// <summary>
    /// Goes through the manager's notifying call, which is what makes launchers re-check their
    /// requirements without a call to RefreshPerkAbilities.
    /// </summary>
    private static void Gain(HeroRoom room, string perk) =>
        room.Container.Resolve<PerkManager>().AddPerkAndNotify(Perk(room, perk), PerkRewardLocation.PerkLevelUp);

    /// <summary>
    /// Filters on IsSpawned, so effect objects that exist in the scene but are not in use are left
    /// out of the count.
    /// </summary>
    private static List<DeathAreaOfEffectBehaviour> LiveEffects(HeroRoom room) =>
        room.H.Runtime.Scenes.GetScene(SceneNames.Core)!.FindAll<DeathAreaOfEffectBehaviour>().Where(e => e.IsSpawned).ToList();

    [Fact]
    public void Every_jump_start_on_the_ground_and_in_the_air_throws_one_grenade_per_open_fire_point()
    {
        using var room = new HeroRoom();
        var thrown = new List<string>();
        var registry = room.Container.Resolve<SpecialBulletRegistry>();
        // The text pairs the grenade with the latest jump logged at the moment it is added, so the
        // jump event has to be logged before the grenade is registered.
        registry.onItemAdded += b => thrown.Add(b.BulletId.name + " after " + room.Events.LastOrDefault(e => e.StartsWith("jump", StringComparison.Ordinal)));

        // Without the grenade perk the launcher is shut: a jump throws nothing.
        room.Tap(Key.Space);
        room.Until("the hero lands", () => room.Pmc.IsGrounded && room.Pmc.activeJumpVelocity.Y == 0f, 240);
        Assert.Empty(thrown);

        Gain(room, "run/grenade-explosion");
        room.Tap(Key.Space);
        room.H.Sim.Step(10);
        room.Tap(Key.Space);
        room.H.Sim.Step();
        Assert.Equal(["grenade after jump 0", "grenade after jump 1"], thrown);
        room.Until("the hero lands", () => room.Pmc.IsGrounded && room.Pmc.activeJumpVelocity.Y == 0f, 240);

        // Two fire points on the open launcher: two grenades per jump.
        var launcher = room.Pmc.jumpBulletMaster!.bulletLaunchers[0];
        // The same fire point is listed twice, since only the number of entries matters here.
        launcher.weaponFirePoints = [launcher.weaponFirePoints[0], launcher.weaponFirePoints[0]];
        thrown.Clear();
        room.Tap(Key.Space);
        room.H.Sim.Step();
        Assert.Equal(["grenade after jump 0", "grenade after jump 0"], thrown);
    }

    [Theory]
    [InlineData(Key.Right, 1f)]
    [InlineData(Key.Left, -1f)]
    public void A_grenade_leaves_towards_the_way_the_hero_faces(Key key, float sign)
    {
        using var room = new HeroRoom();
        Gain(room, "run/grenade-explosion");
        Grenade? grenade = null;
        room.Container.Resolve<SpecialBulletRegistry>().onItemAdded += b => grenade = (Grenade)b;
        // The key is held just long enough to turn the hero and is released before the jump, so
        // the throw must follow the facing and not a held direction.
        room.Hold(key);
        room.H.Sim.Step(3);
        room.Hold(key, false);
        room.H.Sim.Step();
        room.Tap(Key.Space);
        Assert.NotNull(grenade);
        var v = grenade!.rigidbody2D.Velocity;
        Assert.Equal(sign, MathF.Sign(v.X));
        Assert.True(v.Y > 0f);
        // The whole launch speed is compared, to two decimals, so both directions must throw
        // equally hard and not just with the right sign.
        Assert.Equal(Grenade.LaunchSpeed, v.Length(), 2);
        Assert.Equal(sign, MathF.Sign(grenade.Transform.Position.X - room.X));
    }

    [Fact]
    public void A_launcher_is_open_only_while_it_has_what_it_must_have_and_not_what_it_must_not_and_a_gain_closes_it_at_once()
    {
        using var room = new HeroRoom();
        var master = room.Pmc.jumpBulletMaster!;
        var launcher = master.bulletLaunchers[0];
        // Both conditions must hold together. With neither perk the first fails, with the grenade
        // perk alone both pass, and with both perks the second fails.
        launcher.requirements = [
            new PerkProjectileLauncher.FireRequirements { requirementType = PerkRequirementType.MustHave, perk = Perk(room, "run/grenade-explosion") },
            new PerkProjectileLauncher.FireRequirements { requirementType = PerkRequirementType.MustNotHave, perk = Perk(room, "run/power-shield") }];
        // Needed because the requirements were assigned directly, with no perk gain to trigger the
        // check.
        master.RefreshPerkAbilities();
        Assert.False(launcher.CanFire);
        Gain(room, "run/grenade-explosion");
        Assert.True(launcher.CanFire);
        Gain(room, "run/power-shield");
        Assert.False(launcher.CanFire);

        // An empty list keeps the launcher shut; having no requirements does not mean it may fire
        // freely.
        launcher.requirements = [];
        master.RefreshPerkAbilities();
        Assert.False(launcher.CanFire);
        // A requirement type other than the two handled kinds must throw on refresh instead of
        // quietly counting as met or unmet.
        launcher.requirements = [new PerkProjectileLauncher.FireRequirements { requirementType = (PerkRequirementType)7 }];
        Assert.Throws<ArgumentOutOfRangeException>(master.RefreshPerkAbilities);
    }

    [Fact]
    public void A_none_id_or_a_kind_without_a_pool_throws_nothing_and_says_why()
    {
        using var room = new HeroRoom();
        var spawner = room.Container.Resolve<SpecialBulletSpawner>();
        // An id built by hand, for which the spawner has no factory; Spawn returns null and logs
        // an error naming it.
        var stranger = new BulletId { name = "arrow" };
        Assert.Null(spawner.Spawn(null));
        Assert.Null(spawner.Spawn(stranger));
        Assert.Empty(room.Container.Resolve<SpecialBulletRegistry>().Items);
        var errors = room.H.Runtime.Log.Lines.Where(l => l.Level == Engine.Diagnostics.LogLevel.Error).Select(l => l.Text);
        // Only the last two errors are compared, so earlier ones in the log do not matter, but
        // these must come in the order of the two calls.
        Assert.Equal(["Bullet id was null!", "Special Bullet id arrow did not have corresponding factory"], errors.TakeLast(2));
    }

    /// <summary>
    /// How the test sets its grenade up, each way aiming at one cause of its end: the timer, the
    /// last bounce or a monster.
    /// </summary>
    public enum Throw
    {
        IntoTheAir,
        OntoTheFloor,
        AtAMonster,
    }

    /// <summary>Frames of 1/60 s; the grenade's defaults: 2 bounces, 3 s.</summary>
    [Theory]
    [InlineData(Throw.IntoTheAir, true, 0f, 181, 182)]
    [InlineData(Throw.IntoTheAir, false, 0f, 181, 182)]
    [InlineData(Throw.OntoTheFloor, true, 2f, 2, 120)]
    [InlineData(Throw.AtAMonster, true, 0f, 1, 10)]
    public void A_grenade_goes_off_at_its_last_bounce_at_a_monster_or_after_its_time_and_sets_off_the_grenade_area_effects(
        Throw how, bool perkHeld, float bounces, int minFrames, int maxFrames)
    {
        using var room = new HeroRoom();
        var board = room.View.BehaviourTreeBlackboard;
        // Firing is forbidden only after the room has granted it, since the room's own grant would
        // otherwise come later and undo this. The hero's shots then cannot disturb the monster.
        room.Until("the room allows firing", () => board.Get<bool>("allowedToFire"));
        room.Pmc.SetAllowedToFire(false);
        var monster = (MonsterActorFacade)room.Container.Resolve<MonsterRegistry>().Items[0];
        if (perkHeld)
            Gain(room, "run/grenade-explosion");
        var point = room.Pmc.jumpBulletMaster!.bulletLaunchers[0].weaponFirePoints[0];
        var hero = room.View.Transform.Position;
        // Spawned directly and not by a jump, because in the row without the perk the launcher
        // would throw nothing.
        var grenade = (Grenade)room.Container.Resolve<SpecialBulletSpawner>().Spawn(room.Pmc.jumpBulletMaster.bulletId)!;
        grenade.Init(point);
        var body = grenade.rigidbody2D;
        switch (how)
        {
            case Throw.IntoTheAir:
                // Without gravity or speed the grenade touches nothing, so only its time can end
                // it: 3 s at 60 frames a second is 180 frames, and it goes off on frame 181 or
                // 182.
                body.GravityScale = 0f;
                body.Velocity = Vector2.Zero;
                Teleport(grenade, new Vector2(hero.X + 3f, hero.Y + 4f));
                break;
            case Throw.OntoTheFloor:
                Teleport(grenade, new Vector2(hero.X + 3f, hero.Y + 3f));
                body.Velocity = new Vector2(0f, -12f);
                break;
            case Throw.AtAMonster:
                // The monster's behaviour tree is switched off so that it does not walk out of the
                // grenade's path.
                monster.behaviourTreeOwner!.Enabled = false;
                var m = monster.targetPosition;
                Teleport(grenade, new Vector2(m.X - 2.5f, m.Y));
                body.GravityScale = 0f;
                // At 30 units a second the 2.5 units to the monster's target position take about 5
                // frames, inside the 1 to 10 allowed. The contact does not count as a bounce.
                body.Velocity = new Vector2(30f, 0f);
                break;
        }

        int frames = room.Until("the grenade goes off", () => grenade.HasBeenDisposed, 400);
        var at = grenade.Transform.Position;
        Assert.InRange(frames, minFrames, maxFrames);
        Assert.Equal(bounces, grenade.BounceCount);
        Assert.Empty(room.Container.Resolve<SpecialBulletRegistry>().Items);
        var effects = LiveEffects(room);
        // The perk decides only about the explosion: without it the grenade still ends on time and
        // leaves the registry, but no area effect appears.
        Assert.Equal(perkHeld ? 1 : 0, effects.Count);
        if (perkHeld)
            Assert.Equal(new Vector2(at.X, at.Y), effects[0].Transform.Position2D);
        if (how == Throw.OntoTheFloor)
            Assert.InRange(at.Y, hero.Y - 0.1f, hero.Y + 1f);
    }

    [Fact]
    public void A_grenade_told_to_go_off_a_second_time_explodes_only_once()
    {
        using var room = new HeroRoom();
        var board = room.View.BehaviourTreeBlackboard;
        room.Until("the room allows firing", () => board.Get<bool>("allowedToFire"));
        room.Pmc.SetAllowedToFire(false);
        Gain(room, "run/grenade-explosion");
        var grenade = (Grenade)room.Container.Resolve<SpecialBulletSpawner>().Spawn(room.Pmc.jumpBulletMaster!.bulletId)!;
        grenade.Init(room.Pmc.jumpBulletMaster.bulletLaunchers[0].weaponFirePoints[0]);
        // Both calls come in the same frame, with no step between them, so the second meets a
        // grenade that has already gone off.
        grenade.Detonate();
        grenade.Detonate();
        Assert.True(grenade.HasBeenDisposed);
        Assert.Single(LiveEffects(room));
    }

    /// <summary>
    /// Moves the physics body and the scene transform together, so that neither holds the old
    /// position when the next step begins.
    /// </summary>
    private static void Teleport(Grenade grenade, Vector2 at)
    {
        grenade.rigidbody2D.Teleport(at);
        grenade.Transform.Position = new Vector3(at, 0f);
    }
}
