/*
 * Plays a room to its end by hand in three stages: the waves die, the summon payload releases its
 * monsters and leaves, and then those monsters die. After each of the first two stages the level's
 * end must not have started. The order depends on the payload's delays outlasting the waves.
 */
using System.Numerics;
using _Wickerby.Scripts.Core.Enemy;
using _Wickerby.Scripts.Core.Enemy.Bullet.Payload;
using Game.Tests.Support;

namespace Game.Tests.enemies.payloads;

/// <summary>A summon payload holds the room test open after its waves die, and the monsters it released hold it after the payload has gone.</summary>
public class SummonPayloadRoomTests
{
    [Fact]
    public void A_room_waits_for_a_summon_payload_and_then_for_the_monsters_it_released()
    {
        using var room = new HeroRoom(beforeTheRun: game =>
        {
            // Late releases, so the waves are dead while the payload still lives.
            var summons = game.Content.Set.Get<MonsterPayloadTemplate>("summon-patrollers").summons;
            // The first release comes at 6 s and the next at 7 s, later than the 300 frames (5 s
            // at 1/60 s) allowed for killing the waves.
            for (var i = 0; i < summons.Count; i++)
                summons[i].delay = 6f + i;
        });
        var board = room.View.BehaviourTreeBlackboard;
        room.Until("the room allows firing", () => board.Get<bool>("allowedToFire"));
        board.Set("allowedToFire", false);
        var level = room.Room;
        var payload = PayloadRig.Spawn<SummonMonsterPayload>(room, "summon-patrollers", room.Pmc.targetPosition + new Vector3(9f, 9f, 0f));
        var monsters = room.Container.Resolve<MonsterRegistry>();

        room.Until("every wave is dead", () =>
        {
            // Runs again each frame, so later waves are shot once they have entered. The list is
            // copied because a kill takes the monster out of the registry being read.
            foreach (var m in monsters.Items.OfType<MonsterActorFacade>().Where(m => m.isEntryComplete && !m.IsSummoned).ToList())
                MonsterShots.Shoot(m);
            return level.WaveControllers.All(w => w.HasAllMonstersBeenKilled());
        }, 300);
        Assert.True(payload.IsActive);
        room.H.Sim.Step(10);
        Assert.False(level.HasStartedEndOfLevel);

        room.Until("the payload has released its monsters", () => !payload.IsActive, 600);
        Assert.Equal(3, level.SummonedMonsters.Count);
        Assert.All(level.SummonedMonsters, m => Assert.True(m.IsSummoned && m.isEntryComplete));
        room.H.Sim.Step(10);
        Assert.False(level.HasStartedEndOfLevel);

        foreach (var m in level.SummonedMonsters.ToList())
            MonsterShots.Shoot(m);
        // No step is made after the last kill, so the end starts within that death.
        Assert.True(level.HasStartedEndOfLevel);
    }
}
