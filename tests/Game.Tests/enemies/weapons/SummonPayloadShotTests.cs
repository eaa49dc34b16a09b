/*
 * Fires payload summon shots by hand in a real hero room and follows their monsters until the room
 * ends. The shots are given the room's own SummonMonsterManager, then fired, and the room's
 * SummonedMonsters list shows what arrived. The room's other monsters are killed first and the
 * summons last, which shows that the summons alone hold the end back.
 */
using System.Numerics;
using _Wickerby.Scripts.Core.Data;
using _Wickerby.Scripts.Core.Enemy;
using _Wickerby.Scripts.Core.Enemy.Summon;
using Game.Tests.Support;

namespace Game.Tests.enemies.weapons;

/// <summary>A payload's summons: through the run's summon manager into the current room, with no limit and no wave, and the room waits for them.</summary>
public class SummonPayloadShotTests
{
    [Fact]
    public void A_payload_summon_joins_the_current_room_thrown_along_its_fire_point_and_the_room_waits_for_it()
    {
        using var room = new HeroRoom(roomName: "test/flat-floor");
        var level = room.Room;
        room.Until("active play", level.IsInActivePlay, 600);
        var point = room.H.Runtime.CreateObject("Payload Fire Point");
        point.Transform.Position = level.Transform.Position + new Vector3(30f, 12f, 0f);
        // A quarter turn about Z carries the right axis (1, 0) to (0, 1), hence the upward throw
        // expected below, compared to 4 decimals because of float rounding.
        point.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f);
        var shots = Enumerable.Range(0, 3).Select(_ => new PayloadSummonShot { spawnType = room.H.Game.Content.Set.Get<MonsterSpawnType>("ground-melee"), firePoint = point.Transform, baseSpeed = 9f }).ToList();
        shots.ForEach(s => s.Init(room.Container.Resolve<SummonMonsterManager>()));

        shots.ForEach(s => s.Fire());

        var summoned = level.SummonedMonsters.ToList();
        Assert.Equal(3, summoned.Count);
        Assert.All(shots, s => Assert.True(s.depleted));
        Assert.All(summoned, m =>
        {
            Assert.True(m.IsSummoned && m.isEntryComplete);
            var thrown = Assert.Single(m.MonsterKnockbacks);
            Assert.Equal(9f, thrown.Power);
            Assert.Equal(0f, thrown.Direction.X, 4);
            Assert.Equal(1f, thrown.Direction.Y, 4);
        });
        shots[0].Reset();
        Assert.False(shots[0].depleted);

        // The targets are copied to a list before the first shot, as a kill may change the
        // registry being read.
        foreach (var m in room.Container.Resolve<MonsterRegistry>().Items.OfType<MonsterActorFacade>().Where(m => !m.IsSummoned && m.isEntryComplete).ToList())
            MonsterShots.Shoot(m);
        // These 30 steps give the room time to end too early if it ignored the living summons.
        room.H.Sim.Step(30);
        Assert.False(level.HasStartedEndOfLevel);
        summoned.ForEach(MonsterShots.Shoot);
        room.Until("the room ends once the payload's summons are dead", () => level.HasStartedEndOfLevel, 120);
    }
}
