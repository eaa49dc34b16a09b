/*
 * Follows one reload from the emptied clip to the refill and watches which area effects are alive
 * in the core scene. Two perks with different effect types mark the two moments: an explosion for
 * running out of bullets, a shock for the reload. The clip is emptied through the blackboard, and
 * the wait for the refill samples the effects and the ammo counter as it goes. The helpers at the
 * end find the spawned effects and give their plain names.
 */
using System.Numerics;
using _Wickerby.Scripts.Boot;
using _Wickerby.Scripts.Core;
using _Wickerby.Scripts.Core.DeathAreaOfEffect;
using _Wickerby.Scripts.Core.Perks;
using Game.Tests.Support;
using Game.Tests.Support.Combat;

namespace Game.Tests.hero.weapon;

/// <summary>
/// The hero's tree reloads an emptied clip in the room test: the out-of-bullets perks' bursts go off at the
/// hero when the reload starts and the reload perks' bursts when it ends; a normal reload hides the HUD
/// ammo counter until it ends, an instant one never hides it.
/// </summary>
public class HeroReloadEffectTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_reload_sets_off_the_out_of_bullets_bursts_at_its_start_and_the_reload_bursts_at_its_end(bool instant)
    {
        using var room = new HeroRoom();
        var board = room.View.BehaviourTreeBlackboard;
        room.Until("the room allows firing", () => board.Get<bool>("allowedToFire"));
        var outOfBullets = new OutOfBulletsAreaOfEffectPerkProvider { name = "test-empty-clip-blast" };
        outOfBullets.perk.type = DeathAreaOfEffectType.Explosion;
        var reload = new ReloadAreaOfEffectPerkProvider { name = "test-reload-shock" };
        reload.perk.type = DeathAreaOfEffectType.Shock;
        var granted = new List<AbstractPerkProvider> { outOfBullets, reload };
        // A chance of 1 makes the instant reload certain, so this run does not depend on luck.
        if (instant)
            granted.Add(CombatRig.Provider<InstantReloadChanceBasePerkProvider, InstantReloadChanceBasePerk>(1f, "test-instant-reload"));
        PerkGrants.Grant(room, [.. granted]);
        var ammo = room.View.uiAmmo!;
        var completed = ammo.ReloadCompleteCount;
        var hidden = false;
        var started = new List<string>();

        board.Set("currentShotsInClip", 0);
        // The condition doubles as a probe. Hidden stays true once the counter has been seen
        // inactive, and started keeps the first non-empty set of effects. In a normal reload that
        // set is the explosion alone, while an instant reload starts and ends together, so both
        // effects are in it.
        room.Until("the clip is refilled", () =>
        {
            hidden |= !ammo.SceneObject.ActiveSelf;
            if (started.Count == 0)
                started.AddRange(LiveEffects(room));
            return board.Get<int>("currentShotsInClip") > 0;
        }, 90);
        // The checks below read the state one step after the refill, so the shock must still be
        // alive then and the counter visible.
        room.H.Sim.Step();

        // Sorted by name, because the order in which the scene search returns effects is not under
        // test.
        Assert.Equal(instant ? ["explosion", "shock"] : ["explosion"], started.Order());
        Assert.Contains("shock", LiveEffects(room));
        Assert.Equal(!instant, hidden);
        Assert.True(ammo.SceneObject.ActiveSelf);
        Assert.Equal(completed + 1, ammo.ReloadCompleteCount);
        var heroAt = room.Pmc.targetPosition;
        Assert.All(Effects(room), e => Assert.True(Vector3.Distance(e.Transform.Position, heroAt) < 2f));
    }

    /// <summary>
    /// Filtered by IsSpawned, so effect objects that exist in the scene without being in play are
    /// not counted.
    /// </summary>
    private static List<DeathAreaOfEffectBehaviour> Effects(HeroRoom room) =>
        room.H.Runtime.Scenes.GetScene(SceneNames.Core)!.FindAll<DeathAreaOfEffectBehaviour>().Where(e => e.IsSpawned).ToList();

    /// <summary>
    /// Cuts the clone suffix from the object's name, so it can be compared with a plain effect name
    /// such as "shock".
    /// </summary>
    private static List<string> LiveEffects(HeroRoom room) => Effects(room).Select(e => e.Name.Replace("(Clone)", "").Trim()).ToList();
}
