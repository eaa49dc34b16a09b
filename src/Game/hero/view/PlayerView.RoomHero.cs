/*
 * Passes most of the room's calls straight to the movement controller, which holds the resulting
 * state. Binding to a level also moves the hero, and the start-of-world perk question goes to the
 * perk manager.
 */
using System.Collections;
using System.Numerics;
using _Wickerby.Scripts.Core.Level;
using Engine.Runtime;

namespace _Wickerby.Scripts.Core.Player;

/// <summary>The hero's answers to the room's calls (entry, protection, firing, the room's rules and tiles).</summary>
public sealed partial class PlayerView : IRoomHero
{
    public void SetEntryComplete(bool complete) => _playerMovementController.SetEntryIsComplete(complete);

    public void SetProtectedFromDamage(bool isProtected)
    {
        if (isProtected)
            _playerMovementController.GrantEndOfLevelImmunity();
        else
            _playerMovementController.RevokeEndOfLevelImmunity();
    }

    /// <summary>The power shield's cycle stops here once it lands.</summary>
    public void OnLastMonsterKilled()
    {
    }

    public void SetAllowedToFire(bool allowed) => _playerMovementController.SetAllowedToFire(allowed);

    /// <summary>
    /// Places the hero at the spawn point of the room whose tiles it is given.
    /// </summary>
    public void BindToLevel(TileManager tileManager, Transform spawn)
    {
        _playerMovementController.SetTileManager(tileManager);
        var p = spawn.Position;
        // Body and transform are both moved so that physics and drawing agree on the position; the
        // spawn's depth is dropped and z is set to 0.
        _rb2d.Teleport(new Vector2(p.X, p.Y));
        Transform.Position = new Vector3(p.X, p.Y, 0f);
    }

    public void SetPlayerRulesOverrideFromLevel(PlayerRuleOverride ruleOverride) => _playerMovementController.SetPlayerRulesOverrideFromLevel(ruleOverride);

    public void ClearPlayerRulesFromLevel() => _playerMovementController.ClearPlayerRulesFromLevel();

    public bool IsAllowedToGetEndOfLevelPerks() => _playerMovementController.IsAllowedToGetEndOfLevelPerks();

    /// <summary>
    /// Answers false while no perk manager has been supplied through Construct.
    /// </summary>
    public bool HasPerkAtStartOfWorld() => _perkManager?.HasStartOfWorldPerk() ?? false;

    public void TriggerEndOfRoomPerks() => _playerMovementController.TriggerEndOfRoomPerks();

    public SceneObject? GetDirectorObject(string sequenceName) => null;

    public void BeginExitThroughDoor(Vector3 teleportExitPosition)
    {
    }

    public void EndExitThroughDoor()
    {
    }
}
