/*
 * Builds a multi-line text report in one static call and keeps no state between calls. The room
 * supplies its own state, door, waves, summons and helper groups; the scene's container supplies
 * the monster and payload registries. The first line describes the room, and each indented line
 * after it one wave, monster, payload or helper group.
 */
using System.Globalization;
using System.Text;
using _Wickerby.Scripts.Core.Enemy;
using _Wickerby.Scripts.Core.Enemy.Bullet.Payload;
using _Wickerby.Scripts.Core.Level;
using Engine.Injection;

namespace Game.Harness;

/// <summary>What keeps a room from ending, in words: its state, the waves and their live monsters, summons, payloads that block, helpers and the door.</summary>
public static class RoomHold
{
    public static string Describe(LevelController room, DiContainer scene)
    {
        var text = new StringBuilder();
        // Keeps a dot as the decimal mark whatever the machine's locale.
        var c = CultureInfo.InvariantCulture;
        text.Append(c, $"room \"{room.LevelName}\" is {room.State}; end started {room.HasStartedEndOfLevel}; hero in the exit {room.HasEnteredExitZone}");
        text.Append(room.ExitDoor is { } door ? (door.IsOpen ? "; the door is open" : "; the door is shut") : "; no door yet");
        for (var i = 0; i < room.WaveControllers.Count; i++)
        {
            var wave = room.WaveControllers[i];
            text.Append(c, $"\n  wave {i}: {wave.State}, {wave.spawnPoints.Count} spawn points, {wave.MonstersKilled} killed, {wave.SummonedMonsterCount} summoned");
        }

        // A registry the container cannot resolve adds no lines, so it reads the same as an empty
        // one.
        if (scene.TryResolve<MonsterRegistry>() is { } registry)
        {
            foreach (var m in registry.Items)
            {
                var p = m.Transform.Position;
                // Null for a registry item of another type, whose line then ends after the entry
                // flag.
                var monster = m as MonsterActorFacade;
                // Health is rounded to one decimal, so 0.04 prints as 0 for a monster still
                // registered.
                text.Append(c, $"\n  live monster \"{m.SceneObject.Name}\" at ({p.X:0.0}, {p.Y:0.0}), hp {m.hp:0.#}, entry complete {m.isEntryComplete}");
                if (monster is not null)
                    text.Append(c, $", summoned {monster.IsSummoned}, flying {monster.isFlying}, despawned {monster.IsDespawned}");
            }
        }

        foreach (var s in room.SummonedMonsters)
            text.Append(c, $"\n  summoned monster \"{s.SceneObject.Name}\" alive {s.IsAlive()}");
        if (scene.TryResolve<PayloadRegistry>() is { } payloads)
        {
            foreach (var p in payloads.Items)
            {
                // Payloads that do not hold the room open are left out.
                if (p.BlocksLevelCompletion)
                    text.Append(c, $"\n  blocking payload \"{p.SceneObject.Name}\"");
            }
        }

        for (var i = 0; i < room.HelperControllers.Count; i++)
            text.Append(c, $"\n  helper group {i}: completed {room.HelperControllers[i].IsCompleted()}, {room.HelperControllers[i].helpers.Count} helpers");
        return text.ToString();
    }
}
