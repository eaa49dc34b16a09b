using System.Collections;
using _Wickerby.Scripts.Core.Player;
using Engine.Runtime;

namespace _Wickerby.Scripts.Core.Level;

/// <summary>
/// What rooms and their sequences ask of the hero: its flags for the room's life, its place in the room,
/// its perks at the room's start and end, and its part in the door sequences. The hero's view answers it;
/// a rig without the run's hero gives the rooms a stand-in.
/// </summary>
public interface IRoomHero
{
    SceneObject SceneObject { get; }

    /// <summary>Off at each room start, on when the room's intro is over.</summary>
    void SetEntryComplete(bool complete);

    /// <summary>On from the room's end to the next room's start: nothing hurts the hero then.</summary>
    void SetProtectedFromDamage(bool isProtected);

    /// <summary>Stops the power-shield cycle when a room's last monster fell.</summary>
    void OnLastMonsterKilled();

    /// <summary>Also gives or takes the hero's controls.</summary>
    void SetAllowedToFire(bool allowed);

    void BindToLevel(TileManager tileManager, Transform spawn);

    void SetPlayerRulesOverrideFromLevel(PlayerRuleOverride ruleOverride);

    void ClearPlayerRulesFromLevel();

    bool IsAllowedToGetEndOfLevelPerks();

    bool HasPerkAtStartOfWorld();

    /// <summary>The choice of three perks, waited for by the room.</summary>
    IEnumerator CoHandlePerkUp();

    /// <summary>The heal-on-room-cleared perk.</summary>
    void TriggerEndOfRoomPerks();

    /// <summary>The object of the hero's own director for a shared sequence (see <see cref="CoreTimelines"/>), or none.</summary>
    SceneObject? GetDirectorObject(string sequenceName);

    /// <summary>Level colliders off, the teleport-exit locator at the door, the body kinematic.</summary>
    void BeginExitThroughDoor(System.Numerics.Vector3 teleportExitPosition);

    /// <summary>The body dynamic again, the view back at its rest place, the alive collider active.</summary>
    void EndExitThroughDoor();
}
