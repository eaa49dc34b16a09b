/*
 * Measures the time between the hero's shots in a simulated room where the behaviour tree does the
 * firing. The run with a bonus first grants the perks and forces a reload, because the bonus is
 * rolled there. A target is then put near the hero and added to the monster registry, and the time
 * of each shot is collected through onWeaponFired. The gaps between shots are compared with one
 * divided by the rate, and the clip count with the number of shots.
 */
using System.Numerics;
using _Wickerby.Scripts.Core.Enemy;
using _Wickerby.Scripts.Core.Player;
using _Wickerby.Scripts.Core.Perks;
using Engine.Physics;
using Game.Tests.Support;
using Game.Tests.Support.Combat;

namespace Game.Tests.hero.weapon;

/// <summary>
/// The hero's own tree against a monster standing in plain sight: it charges at its fire rate (times the
/// reload's fire-rate bonus) and fires each time the charge is full, one shot off the clip per shot.
/// </summary>
public class HeroFireRateTests
{
    [Theory]
    [InlineData(0f)]
    [InlineData(2f)]
    public void The_hero_fires_once_per_charge_at_its_fire_rate_times_the_reload_bonus(float fireRateBonus)
    {
        using var room = new HeroRoom();
        var board = room.View.BehaviourTreeBlackboard;
        room.Until("the room allows firing", () => board.Get<bool>("allowedToFire"));
        // Holding the perks is not enough: the bonus is rolled when a reload starts. The clip is
        // therefore emptied by hand and the tree left to refill it before the target appears.
        if (fireRateBonus > 0f)
        {
            PerkGrants.Grant(
                room,
                CombatRig.Provider<FireRateBonusOnReloadChanceBasePerkProvider, FireRateBonusOnReloadChanceBasePerk>(2f, "test-rate-chance"),
                CombatRig.Provider<FireRateBonusOnReloadBasePerkProvider, FireRateBonusOnReloadBasePerk>(fireRateBonus, "test-rate-bonus"));
            board.Set("currentShotsInClip", 0);
            room.Until("the reload has rolled its bonus", () => board.Get<int>("currentShotsInClip") > 0, 90);
        }

        var target = room.H.Runtime.CreateObject("target").AddComponent<StandInActor>();
        target.Transform.Position = room.Pmc.targetPosition + new Vector3(3f, 2f, 0f);
        // Enough hp to outlast four shots, so the hero keeps the same target throughout the
        // measurement.
        target.hp = target.maxHp = 1e6f;
        target.SceneObject.Layer = LayerConstants.Enemies;
        target.SceneObject.AddComponent<BoxCollider>().Size = new Vector2(0.8f, 0.8f);
        room.Container.Resolve<MonsterRegistry>().AddItem(target);

        var shots = new List<float>();
        room.Pmc.onWeaponFired += () => shots.Add(room.H.Runtime.Time.Time);
        // Read after any forced reload and before the first recorded shot, because the last check
        // subtracts the recorded shots from it.
        int clip = board.Get<int>("currentShotsInClip");
        room.Until("four shots", () => shots.Count >= 4, 240);

        Assert.Same(target, room.View.AimTarget!.Target);
        float rate = room.Pmc.FireRate * (fireRateBonus > 0f ? fireRateBonus : 1f);
        float frame = room.H.Runtime.Time.DeltaTime;
        // A shot can come only on a simulation step, so a gap may run up to one frame over the
        // exact charge time but not under it. At a rate of 2 and a frame of 1/60 s, the gap must
        // lie between 0.499 and about 0.518 s.
        for (int i = 1; i < shots.Count; i++)
            Assert.InRange(shots[i] - shots[i - 1], (1f / rate) - 0.001f, (1f / rate) + frame + 0.001f);

        // Four shots from a clip of six leave two, so no reload falls between the measured shots.
        Assert.Equal(clip - shots.Count, board.Get<int>("currentShotsInClip"));
    }
}
