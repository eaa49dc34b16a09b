using System.Numerics;
using _Wickerby.Data.Id;
using _Wickerby.Scripts.Core.Data;
using _Wickerby.Scripts.Core.Enemy;
using _Wickerby.Scripts.Core.Perks;

namespace Game.Tests.Support;

/// <summary>The room test for firing the hero's gun by hand: the tree's own fire held, monsters placed to stay put.</summary>
internal static class HeldFireRoom
{
    /// <summary>
    /// The room test with firing allowed, then held back by the tree's gate, and the perk granted to a hero
    /// that starts without the room test's own perks (its chain shot among them).
    /// </summary>
    public static HeroRoom Open(string? perk, string? roomName = null)
    {
        var room = new HeroRoom(roomName: roomName, startingPerks: []);
        var board = room.View.BehaviourTreeBlackboard;
        room.Until("the room allows firing", () => board.Get<bool>("allowedToFire"));
        board.Set("allowedToFire", false);
        if (perk is not null)
            room.Container.Resolve<PerkManager>().AddPerkAndNotify(room.H.Game.Content.Set.Get<PerkId>(perk), PerkRewardLocation.PerkLevelUp);
        return room;
    }

    /// <summary>A monster of the spawn type at the point, immune to knockback so it holds its place.</summary>
    public static MonsterActorFacade Place(HeroRoom room, string spawnType, float x, float y)
    {
        var monster = room.Container.Resolve<MonsterSpawner>().Spawn(room.H.Game.Content.Set.Get<MonsterSpawnType>(spawnType))!;
        if (room.Room.tileManager is { } tiles)
            monster.SetTileManager(tiles);
        monster._isImmuneToKnockback = true;
        monster.Transform.Position = new Vector3(x, y, 0f);
        monster.OnEntryComplete();
        return monster;
    }
}
