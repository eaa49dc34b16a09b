/*
 * Follows the shield's cycle against the simulation clock and tests it with hits made directly
 * through the DamageManager. The cycle needs both the perk and a call that allows firing, and the
 * two tests bring these in opposite orders. Both end with the fight over and the shield staying
 * down, once by calling the controller's end-of-fight method and once by shooting the monsters.
 */
using _Wickerby.Data.Id;
using _Wickerby.Scripts.Core.Enemy;
using _Wickerby.Scripts.Core.Perks;
using _Wickerby.Scripts.Core.Player;
using Game.Tests.Support;

namespace Game.Tests.hero.perk_abilities;

/// <summary>
/// The power shield in the room test. Gained mid-room it waits for the hero's next "allowed to fire"; then
///   up 2 s   | exit 0.4333 s | down 10 s          | up ...
///   0 ------ 2 ----------- 2.43 ---------------- 12.43
/// and a monster's hit does nothing while it is up (the exit included).
/// </summary>
public class PowerShieldTests
{
    [Fact]
    public void The_shield_cycles_up_and_down_once_firing_is_allowed_refuses_hits_while_up_and_stops_with_the_fight()
    {
        using var room = new HeroRoom();
        var board = room.View.BehaviourTreeBlackboard;
        room.Until("the room allows firing", () => board.Get<bool>("allowedToFire"));
        var monsters = room.Container.Resolve<MonsterRegistry>().Items.Cast<MonsterActorFacade>().ToList();
        foreach (var m in monsters)
            m.behaviourTreeOwner!.Enabled = false;
        var shield = room.Pmc.powerShield!;
        var perks = room.Container.Resolve<PerkManager>();
        perks.AddPerkAndNotify(room.H.Game.Content.Set.Get<PerkId>("run/power-shield"), PerkRewardLocation.PerkLevelUp);
        // Half a second passes with firing already allowed, yet the shield stays down: owning the
        // perk makes it available but does not start the cycle.
        room.H.Sim.Step(30);
        Assert.True(shield.IsPowerShieldAvailable);
        Assert.False(shield.IsProtectedByPowerShield());

        // Firing is allowed already; it is this new call that starts the cycle, and the clock is
        // read before another frame passes.
        room.Pmc.SetAllowedToFire(true);
        float start = room.H.Runtime.Time.Time;
        float Since() => room.H.Runtime.Time.Time - start;
        var damage = room.Container.Resolve<_Wickerby.Scripts.Core.DamageManager>();
        // Returns the hit points lost to one monster contact, 0 when the hit was refused.
        float Hit()
        {
            float before = room.Pmc.hp;
            damage.HandlePlayerCollidedWithMonster(room.Pmc, monsters[0], null);
            return before - room.Pmc.hp;
        }

        Assert.True(shield.IsProtectedByPowerShield());
        room.Until("1 s of shield", () => Since() >= 1f);
        Assert.Equal(0f, Hit());
        // 2.2 s falls in the exit, between 2 and 2.4333 s; the next check at 2.5 s comes just
        // after it.
        room.Until("the exit animation", () => Since() >= 2.2f);
        Assert.True(shield.IsProtectedByPowerShield());
        Assert.Equal(0f, Hit());
        room.Until("the shield is down", () => Since() >= 2.5f);
        Assert.False(shield.IsProtectedByPowerShield());
        Assert.True(Hit() > 0f);
        // The next up time is due at 2 + 0.4333 + 10 = 12.4333 s, so the checks at 12.35 and 12.5
        // s sit on either side of it.
        room.Until("just before the next up time", () => Since() >= 12.35f, 1200);
        Assert.False(shield.IsProtectedByPowerShield());
        room.Until("the shield is up again", () => Since() >= 12.5f);
        Assert.True(shield.IsProtectedByPowerShield());

        room.Pmc.OnLastMonsterInRoomDefeated();
        Assert.False(shield.IsProtectedByPowerShield());
        Assert.False(shield.IsCycleRunning);
        // 13 s is longer than one whole cycle. The shield was stopped just after coming up, so a
        // cycle still running would have it up again now.
        room.H.Sim.Step(60 * 13);
        Assert.False(shield.IsProtectedByPowerShield());
    }

    [Fact]
    public void Held_from_before_the_room_lets_the_hero_fire_the_shield_comes_up_when_the_entry_ends_and_goes_with_the_last_monster()
    {
        using var room = new HeroRoom();
        var board = room.View.BehaviourTreeBlackboard;
        Assert.False(board.Get<bool>("allowedToFire"));
        room.Container.Resolve<PerkManager>().AddPerkAndNotify(room.H.Game.Content.Set.Get<PerkId>("run/power-shield"), PerkRewardLocation.PerkLevelUp);
        var shield = room.Pmc.powerShield!;
        Assert.False(shield.IsProtectedByPowerShield());
        room.Until("the room allows firing", () => board.Get<bool>("allowedToFire"));
        Assert.True(shield.IsProtectedByPowerShield());
        Assert.False(room.Pmc.CanReceiveDamage());

        // Every monster of every wave falls as it arrives: the room's fight ends and so does the cycle.
        var registry = room.Container.Resolve<MonsterRegistry>();
        // The condition also does the work: on each check it shoots the monsters that have
        // finished their entry and still have hit points. The list is copied first, because a
        // falling monster may change the registry during the loop.
        room.Until("the room's last monster falls", () =>
        {
            foreach (var monster in registry.Items.Cast<MonsterActorFacade>().Where(m => m.isEntryComplete && m.hp > 0f).ToList())
                MonsterShots.Shoot(monster);
            return !shield.IsCycleRunning;
        }, 1800);
        Assert.False(shield.IsProtectedByPowerShield());
        room.H.Sim.Step(60 * 13);
        Assert.False(shield.IsProtectedByPowerShield());
    }
}
